namespace Anvilory.Framework.UiKit.Gallery;

/// <summary>One gallery item, owned by the client; the gallery writes its opened and selected flags. A temporal item is a placeholder.</summary>
public class GalleryItemData
{
    public Sprite? icon;
    public bool isOpened;
    public bool isSelected;
    public object? customData;
    public bool isTemporal;

    /// <summary>Hands the item's icon to the callback (at once here; later for icons that load).</summary>
    public virtual void GetIcon(Action<Sprite?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        callback(icon);
    }
}
