using Anvilory.Framework.Foundation.Contracts.Ads;


namespace Anvilory.Framework.Ads.Simulator;

/// <summary>Size, position and screen insets (pixels) of the simulated banner.</summary>
[Serializable]
public sealed class CustomBannerSettings : AdModuleSettings
{
    /// <summary>Density used when the device is None or Custom and no custom density is set.</summary>
    public const int FallbackDpi = 463;

    public BannerType sizeType = BannerType.BannerType_320x50;
    public BannerPosition position = BannerPosition.Bottom;
    public Vector2 customBannerSize;
    public bool useNotchArea = true;
    public float notchAreaSize = 63f;
    public bool useHomeButtonArea = true;
    public float homeButtonAreaSize = 44f;
    [DeviceDpi(DeviceDPI.IphoneX)]
    public DeviceDPI currentDeviceDPI = DeviceDPI.IphoneX;
    public int customDeviceDPI;

    public override AdModule ModuleType => AdModule.Banner;

    public float NotchAreaSize => useNotchArea ? notchAreaSize : 0f;

    public float HomeButtonAreaSize => useHomeButtonArea ? homeButtonAreaSize : 0f;

    public int CurrentDeviceDPI => currentDeviceDPI is DeviceDPI.None or DeviceDPI.Custom
        ? (customDeviceDPI == 0 ? FallbackDpi : customDeviceDPI)
        : (int)currentDeviceDPI;

    public Vector2 CustomBannerSize => customBannerSize;
}
