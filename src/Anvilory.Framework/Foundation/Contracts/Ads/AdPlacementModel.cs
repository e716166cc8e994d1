namespace Anvilory.Framework.Foundation.Contracts.Ads;

/// <summary>A named ad placement of one module; a child placement extends the parameters and checker of <see cref="ExistedPlacementName"/>.</summary>
public sealed class AdPlacementModel
{
    public AdPlacementModel(AdModule module, string name, string[] keys, Func<string, bool>? checker)
        : this(module, name, null, keys, checker)
    {
    }

    public AdPlacementModel(AdModule module, string name, string? existedPlacementName, string[] keys, Func<string, bool>? checker)
    {
        PlacementModule = module;
        PlacementName = name;
        ExistedPlacementName = existedPlacementName;
        AvailabilityParametersKeys = keys ?? [];
        PlacementAvailabilityChecker = checker;
    }

    public AdModule PlacementModule { get; }

    public string PlacementName { get; }

    /// <summary>The parent placement, or null for a root placement.</summary>
    public string? ExistedPlacementName { get; }

    public string[] AvailabilityParametersKeys { get; }

    public Func<string, bool>? PlacementAvailabilityChecker { get; }
}
