/*
 * Checks the settings behind the simulated ads: the shipped asset, the list of supported formats,
 * and the screen density and inset values used for banners. The asset tests need the headless
 * host, which starts before each test and is disposed after it. The banner settings are plain
 * objects and are built directly.
 */
using Anvilory.Framework.Ads.Simulator;
using Anvilory.Framework.Foundation.Contracts.Ads;

namespace Anvilory.Framework.Tests.Ads.Simulator;

public sealed class AdvertisingEditorSettingsTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ShippedAssetReadsWithOneCloseKeyPerFormat()
    {
        // Loaded by the name the settings class declares, so renaming either the asset or the
        // constant breaks this test.
        AdvertisingEditorSettings settings = Resources.Load<AdvertisingEditorSettings>(AdvertisingEditorSettings.FileName)!;

        Assert.Equal([AdModule.Banner, AdModule.Interstitial, AdModule.RewardedVideo], settings.SupportedModules);
        AdCloseStatusHotKey key = Assert.Single(settings.EditorInterstitialModuleSettings.hotKeys);
        Assert.Equal((KeyCode.Escape, AdActionResultType.Success), (key.hotkey, key.closeResultType));
        Assert.Single(settings.EditorBannerSettings.hotKeys);
        Assert.Equal((1, 2), (settings.EditorRewardedVideoModuleSettings.firstLoadDelay, settings.EditorRewardedVideoModuleSettings.reloadDelay));
        Assert.Equal(15f, settings.EditorVideoSettings.fullScreenAdDuration);
    }

    /// <summary>
    /// The result follows a fixed order and not the order in which flags are written: RewardedVideo
    /// | Banner gives the banner first. No flags give an empty array, not null.
    /// </summary>
    [Theory]
    [InlineData(AdModule.None, new AdModule[0])]
    [InlineData(AdModule.Interstitial, new[] { AdModule.Interstitial })]
    [InlineData(AdModule.RewardedVideo | AdModule.Banner, new[] { AdModule.Banner, AdModule.RewardedVideo })]
    public void SupportedModulesFollowTheFlagsInFieldOrder(AdModule flags, AdModule[] expected)
    {
        AdvertisingEditorSettings settings = ScriptableAsset.CreateInstance<AdvertisingEditorSettings>();
        settings.supportedModules = flags;

        Assert.Equal(expected, settings.SupportedModules);
    }

    /// <summary>
    /// A listed device uses its own density and ignores the custom value, as the second row shows
    /// with 568 against 100. Otherwise a custom value above zero is used, and with 0 the result is
    /// the default of 463.
    /// </summary>
    [Theory]
    [InlineData(DeviceDPI.IphoneX, 0, 463)]
    [InlineData(DeviceDPI.SamsungS8, 100, 568)]
    [InlineData(DeviceDPI.Custom, 0, 463)]
    [InlineData(DeviceDPI.None, 200, 200)]
    public void DensityFallsBackToTheCustomValueThenToTheDefault(DeviceDPI device, int custom, int expected)
    {
        var settings = new CustomBannerSettings { currentDeviceDPI = device, customDeviceDPI = custom };

        Assert.Equal(expected, settings.CurrentDeviceDPI);
    }

    /// <summary>
    /// A switched-off inset reads as 0, so layout code can add both sizes without testing the
    /// switches.
    /// </summary>
    [Fact]
    public void InsetsCountOnlyWhenInUse()
    {
        var settings = new CustomBannerSettings { useNotchArea = false, useHomeButtonArea = true };

        Assert.Equal((0f, 44f), (settings.NotchAreaSize, settings.HomeButtonAreaSize));
    }
}
