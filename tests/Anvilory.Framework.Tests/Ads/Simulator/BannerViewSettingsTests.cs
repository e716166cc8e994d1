/*
 * Checks the size, anchor and shift computed for a simulated banner from its settings and the
 * screen orientation. Size comes from the banner type and device density. The shift then moves the
 * banner from its anchor by half its size, plus any inset on that side.
 */
using Anvilory.Framework.Ads.Simulator;

namespace Anvilory.Framework.Tests.Ads.Simulator;

public sealed class BannerViewSettingsTests
{
    /// <summary>
    /// The banner is 960 by 150, so the plain shifts are 480 and 75, pointing inward from the
    /// anchored edge. In portrait the notch adds 63 at the top (75 + 63 = 138) and the home area
    /// adds 44 at the bottom (75 + 44 = 119). Upside down, both fall at the bottom: 75 + 63 + 44 =
    /// 182. In landscape the notch widens the side shift to 543, on the right for LandscapeLeft and
    /// on the left for LandscapeRight.
    /// </summary>
    [Theory]
    [InlineData(BannerPosition.Bottom, ScreenOrientation.Portrait, 0.5f, 0f, 0f, 119f)]
    [InlineData(BannerPosition.Top, ScreenOrientation.Portrait, 0.5f, 1f, 0f, -138f)]
    [InlineData(BannerPosition.TopLeft, ScreenOrientation.Portrait, 0f, 1f, 480f, -138f)]
    [InlineData(BannerPosition.BottomRight, ScreenOrientation.PortraitUpsideDown, 1f, 0f, -480f, 182f)]
    [InlineData(BannerPosition.Top, ScreenOrientation.PortraitUpsideDown, 0.5f, 1f, 0f, -75f)]
    [InlineData(BannerPosition.TopRight, ScreenOrientation.LandscapeLeft, 1f, 1f, -543f, -75f)]
    [InlineData(BannerPosition.BottomLeft, ScreenOrientation.LandscapeRight, 0f, 0f, 543f, 119f)]
    [InlineData(BannerPosition.TopLeft, ScreenOrientation.LandscapeLeft, 0f, 1f, 480f, -75f)]
    public void DefaultBannerIsPlacedByItsPositionAndTheNotch(BannerPosition position, ScreenOrientation orientation, float ax, float ay, float ox, float oy)
    {
        BannerViewSettings layout = BannerViewSettings.Compute(new CustomBannerSettings { position = position }, orientation);

        Assert.Equal(new Vector2(960f, 150f), layout.size);
        Assert.Equal(new Vector2(ax, ay), layout.anchor);
        Assert.Equal(new Vector2(ox, oy), layout.positionShift);
    }

    /// <summary>
    /// The scale is a whole number: 728 by 90 becomes 2912 by 360, a factor of 4, and the custom
    /// 100 by 40 becomes 300 by 120, a factor of 3. An undefined type gives a zero size instead of
    /// an exception.
    /// </summary>
    [Theory]
    [InlineData(BannerType.BannerType_300x250, DeviceDPI.Iphone5, 600f, 500f)]
    [InlineData(BannerType.BannerType_728x90, DeviceDPI.SamsungS8, 2912f, 360f)]
    [InlineData(BannerType.BannerType_160x600, DeviceDPI.IphoneXr, 320f, 1200f)]
    [InlineData(BannerType.BannerType_Custom, DeviceDPI.XiaomiRN5, 300f, 120f)]
    [InlineData((BannerType)9, DeviceDPI.IphoneX, 0f, 0f)]
    public void SizeIsTheBaseTimesTheDensityRoundedToEven(BannerType type, DeviceDPI dpi, float w, float h)
    {
        var settings = new CustomBannerSettings { sizeType = type, currentDeviceDPI = dpi, customBannerSize = new Vector2(100f, 40f) };

        Assert.Equal(new Vector2(w, h), BannerViewSettings.Compute(settings, ScreenOrientation.Portrait).size);
    }

    [Fact]
    public void UnusedInsetsLeaveTheOffsetAtHalfTheBanner()
    {
        var settings = new CustomBannerSettings { useHomeButtonArea = false, useNotchArea = false };

        Assert.Equal(new Vector2(0f, 75f), BannerViewSettings.Compute(settings, ScreenOrientation.Portrait).positionShift);
    }
}
