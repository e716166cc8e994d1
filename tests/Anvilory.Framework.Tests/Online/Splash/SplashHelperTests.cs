/*
 * Checks how the splash image is found, sized and described. The constructor lays out a temporary
 * folder as an unpacked app package and fixes the screen at 720 by 1280, the size behind the
 * expected numbers. SplashHelperAndroid reads the image from that package and the mode from the
 * app's metadata, and SplashHelperUtility turns image size and mode into the shown size.
 * PlatformSplash is checked separately for its text.
 */
using Anvilory.Framework.Online.Splash;
using Anvilory.Framework.Tests.Foundation.Native;
using Anvilory.Platform.Android;

namespace Anvilory.Framework.Tests.Online.Splash;

public sealed class SplashHelperTests : IDisposable
{
    private readonly BridgeTestHost bridge = new();
    /// <summary>
    /// A new name per test instance keeps tests from seeing each other's images.
    /// </summary>
    private readonly string package = Path.Combine(Path.GetTempPath(), "splash-" + Guid.NewGuid().ToString("N"));

    public SplashHelperTests()
    {
        Directory.CreateDirectory(Path.Combine(package, "assets"));
        // The image path is found from this setting and lies in res/drawable beside the assets
        // folder, so it must be set before SplashImagePath is used.
        Application.StreamingAssetsPath = Path.Combine(package, "assets");
        Screen.SetResolution(720, 1280);
    }

    public void Dispose()
    {
        bridge.Dispose();
        Directory.Delete(package, recursive: true);
    }

    /// <summary>
    /// Mode 0 shrinks an image that is too large and leaves a smaller one alone: 1440x500 is halved
    /// to 720x250. Mode 1 scales until the image just fits, so 500 * 1.44 = 720. Mode 2 scales
    /// until it covers the screen, so 500 * 2.56 = 1280.
    /// </summary>
    [Theory]
    [InlineData(0, 1080, 1920, 720, 1280)]
    [InlineData(1, 1080, 1920, 720, 1280)]
    [InlineData(2, 1080, 1920, 720, 1280)]
    [InlineData(0, 500, 500, 500, 500)]
    [InlineData(1, 500, 500, 720, 720)]
    [InlineData(2, 500, 500, 1280, 1280)]
    [InlineData(0, 1440, 500, 720, 250)]
    public void ShownSizeFollowsTheSplashMode(int mode, int width, int height, float shownWidth, float shownHeight)
    {
        Vector2 size = SplashHelperUtility.CalculateSplashSize(mode, width, height);

        Assert.Equal(shownWidth, size.X, 3);
        Assert.Equal(shownHeight, size.Y, 3);
    }

    [Fact]
    public void UnknownModeFails()
    {
        var error = Assert.Throws<NotImplementedException>(() => SplashHelperUtility.CalculateSplashSize(3, 10, 10));
        Assert.Equal("Splash type with value 3 not implemented!", error.Message);
    }

    [Fact]
    public void LoadsThePackageImageAndSizesItByTheRecordedMode()
    {
        var helper = new SplashHelperAndroid();
        // With no image file the result is null and the size stays zero, and nothing is thrown.
        Assert.Null(helper.LoadSplash());
        Assert.Equal(Vector2.Zero, helper.SplashSize);

        // The constructor creates just the assets folder, and writing a file does not create
        // missing folders.
        Directory.CreateDirectory(Path.Combine(package, "res", "drawable"));
        var image = new Texture2D(500, 500);
        File.WriteAllBytes(SplashHelperAndroid.SplashImagePath, image.EncodeToPNG());
        UtilitiesPlugin.SetMetaDataInt(SplashHelperAndroid.SplashMetaDataKey, 1);

        // The same helper failed to load above, so this also shows that a failed load is not
        // remembered.
        Texture2D? splash = helper.LoadSplash();

        Assert.NotNull(splash);
        Assert.Equal((500, 500), (splash.Width, splash.Height));
        Assert.Equal(TextureWrapMode.Clamp, splash.WrapMode);
        // Mode 1 on a 720 wide screen enlarges the 500 pixel square to 720.
        Assert.Equal(new Vector2(720, 720), helper.SplashSize);
    }

    [Fact]
    public void ImageThatIsNotAPictureLoadsAsNull()
    {
        Directory.CreateDirectory(Path.Combine(package, "res", "drawable"));
        File.WriteAllText(SplashHelperAndroid.SplashImagePath, "not a png");

        var helper = new SplashHelperAndroid();
        Assert.Null(helper.LoadSplash());
        Assert.Equal(Vector2.Zero, helper.SplashSize);
    }

    /// <summary>
    /// The size appears when both width and height are above zero, so 1080x0 counts as no size.
    /// Universal is left out of the text, and a description with no details keeps its trailing
    /// space.
    /// </summary>
    [Theory]
    [InlineData("Phone", 1080, 1920, PlatformSplashOrientation.Portrait, "Phone (1080x1920, Portrait)")]
    [InlineData("Phone", 0, 0, PlatformSplashOrientation.Landscape, "Phone (Landscape)")]
    [InlineData("", 1080, 1920, PlatformSplashOrientation.Universal, "(1080x1920)")]
    [InlineData("Tablet", 0, 0, PlatformSplashOrientation.Universal, "Tablet ")]
    [InlineData("Tablet", 1080, 0, PlatformSplashOrientation.Universal, "Tablet ")]
    public void SplashSlotDescribesItself(string description, int width, int height, PlatformSplashOrientation orientation, string text)
    {
        var slot = new PlatformSplash("prop", description, width, height, 0, orientation);

        Assert.Equal(text, slot.ToString());
        Assert.Equal(width > 0 && height > 0, slot.HasFixedSize);
    }
}
