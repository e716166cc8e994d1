/*
 * Wraps a caller's predicate on a placement name together with the module, name and priority that
 * identify it. Instances cannot be changed after construction, and sorting by Priority is left to
 * whoever holds the list.
 */
namespace Anvilory.Framework.Foundation.Contracts.Ads;

/// <summary>A named availability check of one ad module; a placement's checks run in ascending priority.</summary>
public sealed class AdAvailabilityParameter
{
    private readonly Func<string, bool> check;

    public AdAvailabilityParameter(AdModule module, string name, Func<string, bool> check)
        : this(module, name, check, 0)
    {
    }

    public AdAvailabilityParameter(AdModule module, string name, Func<string, bool> check, int priority)
    {
        // Rejecting null here makes a bad registration fail at construction instead of at the
        // first IsAvailable call.
        ArgumentNullException.ThrowIfNull(check);
        ParameterModule = module;
        ParameterName = name;
        this.check = check;
        Priority = priority;
    }

    public AdModule ParameterModule { get; }

    public string ParameterName { get; }

    public int Priority { get; }

    public bool IsAvailable(string placement) => check(placement);
}
