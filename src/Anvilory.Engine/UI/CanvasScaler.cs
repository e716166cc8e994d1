namespace Anvilory.Engine.UI;

/// <summary>How a <see cref="CanvasScaler"/> picks the scale.</summary>
public enum CanvasScaleMode
{
    ConstantPixelSize = 0,
    ScaleWithScreenSize = 1,
}

/// <summary>How the screen is matched against the reference resolution.</summary>
public enum ScreenMatchMode
{
    MatchWidthOrHeight = 0,
    Expand = 1,
    Shrink = 2,
}

/// <summary>Decides the scale factor of the root canvas on its object: a constant, or the screen against a reference resolution.</summary>
public sealed class CanvasScaler : UiBehaviour
{
    /// <summary>The portrait reference resolution that UI layouts are authored in.</summary>
    public static readonly Vector2 DefaultReferenceResolution = new(1080f, 1920f);

    /// <summary>Even weighting of width and height, so resizing either way keeps the layout readable.</summary>
    public const float DefaultMatch = 0.5f;

    [SerializeField]
    private CanvasScaleMode uiScaleMode = CanvasScaleMode.ScaleWithScreenSize;

    [SerializeField]
    private Vector2 referenceResolution = DefaultReferenceResolution;

    [SerializeField]
    private ScreenMatchMode screenMatchMode = ScreenMatchMode.MatchWidthOrHeight;

    [SerializeField]
    private float matchWidthOrHeight = DefaultMatch;

    [SerializeField]
    private float scaleFactor = 1f;

    public CanvasScaleMode UiScaleMode
    {
        get => uiScaleMode;
        set => uiScaleMode = value;
    }

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set => referenceResolution = value.X > 0 && value.Y > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The reference resolution must be positive.");
    }

    public ScreenMatchMode ScreenMatchMode
    {
        get => screenMatchMode;
        set => screenMatchMode = value;
    }

    /// <summary>0 matches the width, 1 the height, in between blends them (logarithmically).</summary>
    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set => matchWidthOrHeight = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The scale used in <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor
    {
        get => scaleFactor;
        set => scaleFactor = Math.Max(0.01f, value);
    }

    /// <summary>Screen pixels per canvas unit for the current screen size.</summary>
    public float ComputeScaleFactor() => ComputeScaleFactor(new Vector2(Math.Max(1, Screen.Width), Math.Max(1, Screen.Height)));

    public float ComputeScaleFactor(Vector2 screen)
    {
        if (uiScaleMode == CanvasScaleMode.ConstantPixelSize)
        {
            return scaleFactor;
        }

        float wx = screen.X / referenceResolution.X;
        float wy = screen.Y / referenceResolution.Y;
        return screenMatchMode switch
        {
            ScreenMatchMode.Expand => Math.Min(wx, wy),
            ScreenMatchMode.Shrink => Math.Max(wx, wy),
            _ => MathF.Pow(2f, float.Lerp(MathF.Log2(wx), MathF.Log2(wy), matchWidthOrHeight)),
        };
    }
}
