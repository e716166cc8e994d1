using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Ads.Placements;

/// <summary>
/// The placements by module and name. An unknown placement name is answered by a child of the module's "Default",
/// kept under that name for later requests. Main thread.
/// </summary>
public sealed class AdPlacementsController
{
    private const string MissingPlacementFormat = "Can't find {0} placement for {1}";

    private readonly Dictionary<AdModule, Dictionary<string, AdPlacementSpec>> advertisingPlacements = [];

    /// <summary>Stores the placement under its module and name, replacing one of the same name.</summary>
    public void AddPlacement(AdPlacementSpec placementSpec)
    {
        ArgumentNullException.ThrowIfNull(placementSpec);
        if (!advertisingPlacements.TryGetValue(placementSpec.PlacementModule, out Dictionary<string, AdPlacementSpec>? placements))
        {
            placements = [];
            advertisingPlacements[placementSpec.PlacementModule] = placements;
        }

        placements[placementSpec.PlacementName] = placementSpec;
    }

    public AdPlacementSpec? GetPlacement(AdModule module, string name) =>
        advertisingPlacements.TryGetValue(module, out Dictionary<string, AdPlacementSpec>? placements)
        && placements.TryGetValue(name, out AdPlacementSpec? placementSpec)
            ? placementSpec
            : null;

    public bool IsAdModuleByPlacementAvailable(AdModule module, string name)
    {
        if (!advertisingPlacements.TryGetValue(module, out Dictionary<string, AdPlacementSpec>? placements))
        {
            CustomDebug.LogError(Format(MissingPlacementFormat, module, name));
            return false;
        }

        if (placements.TryGetValue(name, out AdPlacementSpec? placementSpec))
        {
            return placementSpec.IsAvailable();
        }

        if (module == AdModule.Interstitial)
        {
            CustomDebug.LogWarning(Format(MissingPlacementFormat + ". ", module, name) + "Default placements configuration will be used");
        }

        if (!placements.TryGetValue(AdPlacementType.DefaultPlacement, out AdPlacementSpec? fallbackParent))
        {
            CustomDebug.LogError(Format(MissingPlacementFormat, module, AdPlacementType.DefaultPlacement));
            return false;
        }

        var fallback = new AdPlacementSpec(name, fallbackParent, null, null);
        placements[name] = fallback;
        return fallback.IsAvailable();
    }

    /// <summary>Whether the placement's rules pass, its checker aside; false for an unregistered module or name.</summary>
    public bool IsAdModuleByPlacementConfigAvailable(AdModule module, string name) =>
        GetPlacement(module, name)?.IsAvailableByConfig() ?? false;

    private static string Format(string format, AdModule module, string name) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, format, module, name);
}
