namespace Anvilory.Engine.UI.Drawing;

/// <summary>Draws a texture (or plain colour without one) stretched over its rect, through <see cref="UvRect"/>.</summary>
public sealed class RawImage : Graphic
{
    [SerializeField]
    private Texture2D? texture;

    [SerializeField]
    private Rect uvRect = new(0f, 0f, 1f, 1f);

    public Texture2D? Texture
    {
        get => texture;
        set => texture = value;
    }

    /// <summary>The part of the texture shown, 0..1 from the bottom-left.</summary>
    public Rect UvRect
    {
        get => uvRect;
        set => uvRect = value;
    }

    public override Texture2D? MainTexture => texture;

    public override void SetNativeSize()
    {
        if (texture == null)
        {
            return;
        }

        RectTransform rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = new Vector2(texture.Width * uvRect.Width, texture.Height * uvRect.Height);
    }

    protected internal override void Populate(UiDrawContext context) => context.AddQuad(RectTransform.Rect, texture, uvRect, Color);
}
