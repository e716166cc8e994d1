/*
 * Holds the advertising placement names, among them those the interstitial presenters pass to
 * Show, which forwards them unchanged to TryShowAdByModule. Casing differs from name to name, so
 * use the constants instead of retyping the text.
 */
namespace Anvilory.Game.Shell.Ads;

/// <summary>Placement names the game asks the advertising manager for.</summary>
public static class AdvertisingPlacements
{
    public const string Force = "force";
    public const string Flip = "flip";
    public const string Reward = "reward";
    public const string Background = "Background";
    public const string Default = "Default";
    public const string AfterResult = "AfterResult";
    public const string GalleryClose = "GalleryClose";
    public const string BeforeResult = "BeforeResult";
    public const string GalleryOpen = "GalleryOpen";
    public const string SettingsOpen = "SettingsOpen";
    public const string SettingsClose = "SettingsClose";
}
