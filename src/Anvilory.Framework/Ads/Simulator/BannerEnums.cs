namespace Anvilory.Framework.Ads.Simulator;

/// <summary>Standard banner sizes, in points, or a custom size.</summary>
public enum BannerType
{
    BannerType_320x50 = 0,
    BannerType_300x250 = 1,
    BannerType_728x90 = 2,
    BannerType_160x600 = 3,
    BannerType_Custom = 4,
}

/// <summary>Where the simulated banner sits on the screen.</summary>
public enum BannerPosition
{
    Top = 0,
    Bottom = 1,
    TopLeft = 2,
    TopRight = 3,
    BottomLeft = 4,
    BottomRight = 5,
}

/// <summary>Pixel densities of known phones, used to scale the simulated banner.</summary>
public enum DeviceDPI
{
    None = 0,
    Iphone5 = 326,
    Iphone7Plus = 401,
    IphoneX = 463,
    IphoneXr = 324,
    IphoneXsMax = 456,
    SamsungS8 = 568,
    XiaomiRN5 = 403,
    Custom = 465,
}
