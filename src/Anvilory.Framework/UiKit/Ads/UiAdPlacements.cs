namespace Anvilory.Framework.UiKit.Ads;

/// <summary>The ad placement names the UI kit asks the advertising manager for.</summary>
public static class UiAdPlacements
{
    public const string GalleryOpen = "GalleryOpen";
    public const string GalleryClose = "GalleryClose";
    public const string SettingsOpen = "SettingsOpen";
    public const string SettingsClose = "SettingsClose";
    public const string InGameRestart = "InGameRestart";
    public const string AfterResult = "AfterResult";
    public const string NineChest = "9ChestInterstitial";
}
