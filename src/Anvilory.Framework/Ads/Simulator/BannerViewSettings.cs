/*
 * Turns banner settings into pixel geometry without touching the scene. Compute picks a base size
 * in points, scales it by a whole-number density factor, then chooses an anchor and an offset that
 * keep the banner inside its edge or corner. NotchShift adds a further move that depends on the
 * orientation.
 */
namespace Anvilory.Framework.Ads.Simulator;

/// <summary>Where and how large the simulated banner is drawn: size in pixels, anchor 0..1 and centre offset in pixels.</summary>
public readonly record struct BannerViewSettings(Vector2 size, Vector2 anchor, Vector2 positionShift)
{
    /// <summary>Pixels per point at a density of 160.</summary>
    public const float BaseDpi = 160f;

    /// <summary>The banner's layout for the settings on a screen held in <paramref name="orientation"/>.</summary>
    public static BannerViewSettings Compute(CustomBannerSettings settings, ScreenOrientation orientation)
    {
        ArgumentNullException.ThrowIfNull(settings);
        Vector2 baseSize = settings.sizeType switch
        {
            BannerType.BannerType_320x50 => new Vector2(320, 50),
            BannerType.BannerType_300x250 => new Vector2(300, 250),
            BannerType.BannerType_728x90 => new Vector2(728, 90),
            BannerType.BannerType_160x600 => new Vector2(160, 600),
            BannerType.BannerType_Custom => settings.CustomBannerSize,
            _ => Vector2.Zero,
        };

        // The factor is rounded to a whole number: 463 / 160 is about 2.89 and gives 3, so 320x50
        // becomes 960x150, while 326 / 160 is about 2.04 and gives 2.
        int multiplier = Mathf.RoundToInt(settings.CurrentDeviceDPI / BaseDpi);
        Vector2 size = baseSize * multiplier;
        float w = size.X;
        float h = size.Y;
        // The offset runs from the anchor to the banner's centre, hence the half sizes. At Bottom,
        // a height of 150 and a home area of 44 give 75 + 44 = 119 pixels up; top positions ignore
        // the home area.
        float home = settings.HomeButtonAreaSize;

        (Vector2 anchor, Vector2 offset) = settings.position switch
        {
            BannerPosition.Top => (new Vector2(0.5f, 1f), new Vector2(0f, -h / 2f)),
            BannerPosition.Bottom => (new Vector2(0.5f, 0f), new Vector2(0f, h / 2f + home)),
            BannerPosition.TopLeft => (new Vector2(0f, 1f), new Vector2(w / 2f, -h / 2f)),
            BannerPosition.TopRight => (new Vector2(1f, 1f), new Vector2(-w / 2f, -h / 2f)),
            BannerPosition.BottomLeft => (Vector2.Zero, new Vector2(w / 2f, h / 2f + home)),
            BannerPosition.BottomRight => (new Vector2(1f, 0f), new Vector2(-w / 2f, h / 2f + home)),
            _ => (Vector2.Zero, Vector2.Zero),
        };

        return new BannerViewSettings(size, anchor, offset + NotchShift(settings, orientation));
    }

    private static Vector2 NotchShift(CustomBannerSettings settings, ScreenOrientation orientation)
    {
        // Zero when the notch area is switched off. With 63 in portrait, a Top banner 150 high
        // moves from -75 to -138, while a Bottom banner stays put. The landscape cases move corner
        // positions only, sideways.
        float notch = settings.NotchAreaSize;
        BannerPosition p = settings.position;
        return orientation switch
        {
            ScreenOrientation.Portrait when p is BannerPosition.Top or BannerPosition.TopLeft or BannerPosition.TopRight => new Vector2(0f, -notch),
            ScreenOrientation.PortraitUpsideDown when p is BannerPosition.Bottom or BannerPosition.BottomLeft or BannerPosition.BottomRight => new Vector2(0f, notch),
            ScreenOrientation.LandscapeLeft when p is BannerPosition.TopRight or BannerPosition.BottomRight => new Vector2(-notch, 0f),
            ScreenOrientation.LandscapeRight when p is BannerPosition.TopLeft or BannerPosition.BottomLeft => new Vector2(notch, 0f),
            _ => Vector2.Zero,
        };
    }
}
