namespace Anvilory.Engine.UI.Drawing;

/// <summary>
/// Draws a sprite (or a plain colour without one) into its rect: simple (optionally keeping the sprite's aspect),
/// sliced (nine-slice by the sprite border) or filled (horizontal, vertical, radial) by <see cref="FillAmount"/>.
/// </summary>
public class Image : Graphic, ILayoutElement
{
    /// <summary>Sprite pixels per canvas unit that draw a sprite of 100 pixels per unit at its texel size.</summary>
    public const float ReferencePixelsPerUnit = 100f;

    [SerializeField]
    private Sprite? sprite;

    [SerializeField]
    private Sprite? overrideSprite;

    [SerializeField]
    private ImageType type = ImageType.Simple;

    [SerializeField]
    private bool preserveAspect;

    [SerializeField]
    private bool fillCenter = true;

    [SerializeField]
    private FillMethod fillMethod = FillMethod.Radial360;

    [SerializeField]
    private float fillAmount = 1f;

    [SerializeField]
    private bool fillClockwise = true;

    [SerializeField]
    private int fillOrigin;

    [SerializeField]
    private float pixelsPerUnitMultiplier = 1f;

    public Sprite? Sprite
    {
        get => sprite;
        set => sprite = value;
    }

    /// <summary>Drawn instead of <see cref="Sprite"/> while set.</summary>
    public Sprite? OverrideSprite
    {
        get => overrideSprite ?? sprite;
        set => overrideSprite = value;
    }

    public ImageType Type
    {
        get => type;
        set => type = value;
    }

    public bool PreserveAspect
    {
        get => preserveAspect;
        set => preserveAspect = value;
    }

    public bool FillCenter
    {
        get => fillCenter;
        set => fillCenter = value;
    }

    public FillMethod FillMethod
    {
        get => fillMethod;
        set => fillMethod = value;
    }

    /// <summary>0..1; values outside are clamped.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public bool FillClockwise
    {
        get => fillClockwise;
        set => fillClockwise = value;
    }

    /// <summary>An <see cref="OriginHorizontal"/>, <see cref="OriginVertical"/>, <see cref="Origin90"/>, <see cref="Origin180"/> or <see cref="Origin360"/> value, by fill method.</summary>
    public int FillOrigin
    {
        get => fillOrigin;
        set => fillOrigin = value;
    }

    /// <summary>Scales the sprite's pixels per unit for sliced borders (2 draws borders half as wide).</summary>
    public float PixelsPerUnitMultiplier
    {
        get => pixelsPerUnitMultiplier;
        set => pixelsPerUnitMultiplier = Math.Max(0.01f, value);
    }

    public override Texture2D? MainTexture => OverrideSprite?.Texture;

    /// <summary>The sprite's size in canvas units.</summary>
    public Vector2 NativeSize
    {
        get
        {
            Sprite? s = OverrideSprite;
            return s == null ? Vector2.Zero : s.Rect.Size * (ReferencePixelsPerUnit / s.PixelsPerUnit);
        }
    }

    float ILayoutElement.MinWidth => type is ImageType.Sliced or ImageType.Tiled ? BorderUnits.X + BorderUnits.Z : 0f;

    float ILayoutElement.PreferredWidth => NativeSize.X;

    float ILayoutElement.FlexibleWidth => -1f;

    float ILayoutElement.MinHeight => type is ImageType.Sliced or ImageType.Tiled ? BorderUnits.Y + BorderUnits.W : 0f;

    float ILayoutElement.PreferredHeight => NativeSize.Y;

    float ILayoutElement.FlexibleHeight => -1f;

    int ILayoutElement.LayoutPriority => 0;

    private Vector4 BorderUnits
    {
        get
        {
            Sprite? s = OverrideSprite;
            return s == null ? Vector4.Zero : s.Border * (ReferencePixelsPerUnit / (s.PixelsPerUnit * pixelsPerUnitMultiplier));
        }
    }

    /// <summary>Sizes the rect to the sprite (anchors kept together).</summary>
    public override void SetNativeSize()
    {
        if (OverrideSprite == null)
        {
            return;
        }

        RectTransform rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = NativeSize;
    }

    protected internal override void Populate(UiDrawContext context)
    {
        Rect rect = RectTransform.Rect;
        Sprite? s = OverrideSprite;
        Texture2D? texture = s?.Texture;
        Rect uv = SpriteUv(s);
        switch (type)
        {
            case ImageType.Sliced or ImageType.Tiled when s != null && s.HasBorder:
                ImageGeometry.Sliced(context, rect, texture!, s, BorderUnits, fillCenter, Color);
                break;
            case ImageType.Filled when fillMethod is FillMethod.Horizontal or FillMethod.Vertical:
                ImageGeometry.LinearFill(context, Fit(rect, s), texture, uv, fillMethod, fillOrigin, fillAmount, Color);
                break;
            case ImageType.Filled:
                ImageGeometry.RadialFill(context, Fit(rect, s), texture, uv, fillMethod, fillOrigin, fillAmount, fillClockwise, Color);
                break;
            default:
                context.AddQuad(Fit(rect, s), texture, uv, Color);
                break;
        }
    }

    internal static Rect SpriteUv(Sprite? s) =>
        s == null ? new Rect(0, 0, 1, 1) : new Rect(s.Rect.X / s.Texture.Width, s.Rect.Y / s.Texture.Height, s.Rect.Width / s.Texture.Width, s.Rect.Height / s.Texture.Height);

    private Rect Fit(Rect rect, Sprite? s)
    {
        if (!preserveAspect || s == null || s.Rect.Height <= 0 || rect.Height <= 0)
        {
            return rect;
        }

        float spriteAspect = s.Rect.Width / s.Rect.Height;
        float rectAspect = rect.Width / rect.Height;
        Vector2 size = spriteAspect > rectAspect ? new Vector2(rect.Width, rect.Width / spriteAspect) : new Vector2(rect.Height * spriteAspect, rect.Height);
        return new Rect(rect.Center - size / 2f, size);
    }
}
