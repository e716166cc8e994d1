/*
 * Shared string keys that let callers and placement definitions refer to the same ad placement by
 * name. They are compile-time constants, so a changed value reaches other assemblies only once
 * those are rebuilt.
 */
namespace Anvilory.Framework.Foundation.Contracts.Ads;

/// <summary>Names of the framework's standard ad placements.</summary>
public static class AdPlacementType
{
    public const string GalleryOpen = "GalleryOpen";
    public const string GalleryClose = "GalleryClose";
    public const string SettingsOpen = "SettingsOpen";
    public const string SettingsClose = "SettingsClose";
    public const string Background = "Background";
    public const string Inactivity = "Inactivity";
    public const string BeforeResult = "BeforeResult";
    public const string AfterResult = "AfterResult";
    public const string InGameRestart = "InGameRestart";
    /// <summary>
    /// The text differs from the constant's name, so refer to the constant instead of typing the
    /// name.
    /// </summary>
    public const string NineChests = "9ChestInterstitial";
    public const string NextLevelSegment = "NextLevelSegment";
    public const string DefaultPlacement = "Default";
    public const string DefaultPlacementWithoutTimeAndMinLevelLimit = "Default_WithoutTimeAndMinLevelLimit";
    public const string DefaultCrossPromoPlacement = "DefaultCrossPromo";
}
