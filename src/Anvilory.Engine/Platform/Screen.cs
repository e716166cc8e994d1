namespace Anvilory.Engine.Platform;

/// <summary>
/// The screen (the window on the desktop): size and density in pixels, the safe area, orientation and sleep. The
/// backend sets the size on the loop thread; pixel coordinates run from the bottom-left.
/// </summary>
public static class Screen
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const float DefaultDpi = 160f;

    private static Rect? safeArea;

    static Screen()
    {
        Reset();
    }

    /// <summary>Raised after <see cref="SetResolution"/> changed the width or height.</summary>
    public static event Action? ResolutionChanged;

    public static int Width { get; private set; }

    public static int Height { get; private set; }

    /// <summary>Pixels per inch.</summary>
    public static float Dpi { get; set; }

    /// <summary>The part of the screen clear of notches and rounded corners, in pixels from the bottom-left; the whole screen unless set.</summary>
    public static Rect SafeArea
    {
        get => safeArea ?? new Rect(0f, 0f, Width, Height);
        set => safeArea = value;
    }

    /// <summary>Seconds of inactivity before the screen dims, or <see cref="Platform.SleepTimeout.NeverSleep"/> / <see cref="Platform.SleepTimeout.SystemSetting"/>.</summary>
    public static int SleepTimeout { get; set; }

    public static ScreenOrientation Orientation { get; set; }

    public static bool AutorotateToPortrait { get; set; }

    public static bool AutorotateToPortraitUpsideDown { get; set; }

    public static bool AutorotateToLandscapeLeft { get; set; }

    public static bool AutorotateToLandscapeRight { get; set; }

    /// <summary>Backend hook: the screen is now this many pixels; raises <see cref="ResolutionChanged"/> when that is a change.</summary>
    public static void SetResolution(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        if (width == Width && height == Height)
        {
            return;
        }

        Width = width;
        Height = height;
        ResolutionChanged?.Invoke();
    }

    /// <summary>Makes <see cref="SafeArea"/> follow the whole screen again.</summary>
    public static void ClearSafeArea() => safeArea = null;

    internal static void Reset()
    {
        ResolutionChanged = null;
        Width = DefaultWidth;
        Height = DefaultHeight;
        Dpi = DefaultDpi;
        safeArea = null;
        SleepTimeout = Platform.SleepTimeout.SystemSetting;
        Orientation = ScreenOrientation.Portrait;
        AutorotateToPortrait = true;
        AutorotateToPortraitUpsideDown = false;
        AutorotateToLandscapeLeft = false;
        AutorotateToLandscapeRight = false;
    }
}
