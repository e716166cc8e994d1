using Anvilory.Framework.Foundation.Contracts.Ads;


namespace Anvilory.Framework.Ads.Placements;

/// <summary>
/// One placement: its rules, in ascending priority, and an optional final checker. A child copies its parent's rules
/// as they are when it is built, and its checker also asks the parent's checker at each call.
/// </summary>
public sealed class AdPlacementSpec
{
    private List<AdAvailabilityParameter> adAvailabilityParameters;

    public AdPlacementSpec(AdModule module, string name, IEnumerable<AdAvailabilityParameter>? rules, Func<string, bool>? checker)
    {
        PlacementModule = module;
        PlacementName = name;
        adAvailabilityParameters = rules == null ? [] : [.. rules];
        PlacementAvailabilityChecker = checker;
        SortAdAvailabilityParameters();
    }

    public AdPlacementSpec(string name, AdPlacementSpec parent, IEnumerable<AdAvailabilityParameter>? rules, Func<string, bool>? checker)
    {
        ArgumentNullException.ThrowIfNull(parent);
        PlacementModule = parent.PlacementModule;
        PlacementName = name;
        adAvailabilityParameters = [.. rules ?? [], .. parent.adAvailabilityParameters];
        PlacementAvailabilityChecker = placement =>
        {
            // Both are asked, even when the child's own checker already refused.
            bool own = checker?.Invoke(placement) ?? true;
            bool inherited = parent.PlacementAvailabilityChecker?.Invoke(placement) ?? true;
            return own && inherited;
        };
        SortAdAvailabilityParameters();
    }

    public AdModule PlacementModule { get; }

    public string PlacementName { get; }

    public IReadOnlyList<AdAvailabilityParameter> AdAvailabilityParameters => adAvailabilityParameters;

    public Func<string, bool>? PlacementAvailabilityChecker { get; }

    /// <summary>Every rule in order, stopping at the first refusal, then the checker.</summary>
    public bool IsAvailable()
    {
        if (!IsAvailableByConfig())
        {
            return false;
        }

        return PlacementAvailabilityChecker?.Invoke(PlacementName) ?? true;
    }

    /// <summary>Every rule passes; the checker is not asked.</summary>
    public bool IsAvailableByConfig()
    {
        foreach (AdAvailabilityParameter rule in adAvailabilityParameters)
        {
            if (!rule.IsAvailable(PlacementName))
            {
                return false;
            }
        }

        return true;
    }

    public void SortAdAvailabilityParameters() =>
        adAvailabilityParameters = [.. adAvailabilityParameters.OrderBy(rule => rule.Priority)];
}
