namespace Anvilory.Framework.UiKit.Look;

/// <summary>The kit's shared look: palette, text sizes at the 1080 x 1920 reference, and motion timings in seconds.</summary>
public static class UiLook
{
    public const string PanelSprite = "UI/panel";
    public const string ButtonSprite = "UI/button";

    public const int TitleSize = 96;
    public const int HeadlineSize = 64;
    public const int ButtonTextSize = 56;
    public const int BodySize = 40;
    public const int SmallSize = 32;

    /// <summary>Distance kept from every screen edge, in reference pixels.</summary>
    public const float SafeMargin = 40f;

    public const float PressScale = 0.92f;
    public const float PressSeconds = 0.08f;
    public const float ReleaseSeconds = 0.15f;
    public const float FadeSeconds = 0.25f;

    /// <summary>Scale a popup panel grows from while it fades in.</summary>
    public const float PanelAppearScale = 0.9f;

    public const float DisabledAlpha = 0.5f;

    public static Color Navy => new(29 / 255f, 42 / 255f, 74 / 255f, 1f);

    public static Color Primary => new(1f, 200 / 255f, 61 / 255f, 1f);

    public static Color Secondary => new(77 / 255f, 182 / 255f, 1f, 1f);

    public static Color Danger => new(1f, 90 / 255f, 90 / 255f, 1f);

    public static Color Success => new(73 / 255f, 209 / 255f, 125 / 255f, 1f);

    public static Color Money => new(1f, 180 / 255f, 0f, 1f);

    public static Color Dim => new(0f, 0f, 0f, 0.55f);
}
