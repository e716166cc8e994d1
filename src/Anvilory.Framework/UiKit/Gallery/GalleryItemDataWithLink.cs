using Anvilory.Framework.Foundation.Util.Assets;

namespace Anvilory.Framework.UiKit.Gallery;

/// <summary>A gallery item whose icon loads on first use from an asset link: a texture becomes a whole-texture sprite.</summary>
public class GalleryItemDataWithLink : GalleryItemData
{
    public AssetLink? iconLink;

    public override void GetIcon(Action<Sprite?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (icon != null || iconLink == null)
        {
            callback(icon);
            return;
        }

        iconLink.GetAssetAsync(asset =>
        {
            if (asset is Texture2D texture && asset.GetType() == typeof(Texture2D))
            {
                icon = Sprite.Create(texture, new Rect(0f, 0f, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));
            }
            else
            {
                icon = asset is Sprite sprite ? sprite : null;
            }

            callback(icon);
        });
    }
}
