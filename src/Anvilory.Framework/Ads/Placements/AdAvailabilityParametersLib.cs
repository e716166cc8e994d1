/*
 * Stores availability rules in a dictionary per module, keyed by rule name, and hands them out
 * while placements are being built. Both Add overloads end in the same single-rule path, and the
 * lookup throws instead of returning null, so a mistyped key shows up at build time.
 */
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Ads.Placements;

/// <summary>The availability rules by module and key; one rule per (module, key), a later one replacing the earlier. Main thread.</summary>
public sealed class AdAvailabilityParametersLib
{
    /// <summary>
    /// The inner dictionaries use the default string comparer, so rule names are case-sensitive.
    /// </summary>
    private readonly Dictionary<AdModule, Dictionary<string, AdAvailabilityParameter>> adParameters = [];

    public void Add(AdAvailabilityParameter parameter)
    {
        ArgumentNullException.ThrowIfNull(parameter);
        if (!adParameters.TryGetValue(parameter.ParameterModule, out Dictionary<string, AdAvailabilityParameter>? rules))
        {
            adParameters[parameter.ParameterModule] = new Dictionary<string, AdAvailabilityParameter> { [parameter.ParameterName] = parameter };
            return;
        }

        if (rules.ContainsKey(parameter.ParameterName))
        {
            CustomDebug.LogWarning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Update {0} ", parameter.ParameterModule)
                + "placement " + parameter.ParameterName + " availability");
        }

        // Placements already built hold the earlier rule object and keep using it; the replacement
        // reaches those built afterwards.
        rules[parameter.ParameterName] = parameter;
    }

    public void Add(AdAvailabilityParameter[] parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        foreach (AdAvailabilityParameter parameter in parameters)
        {
            // Rules are stored one by one, so of two with the same module and name the later wins,
            // and a null element throws after those before it were stored.
            Add(parameter);
        }
    }

    /// <summary>The rule; a missing module or key is a configuration fault and throws <see cref="KeyNotFoundException"/>.</summary>
    public AdAvailabilityParameter GetAdAvailabilityParameter(AdModule module, string key)
    {
        if (!adParameters.TryGetValue(module, out Dictionary<string, AdAvailabilityParameter>? rules))
        {
            throw new KeyNotFoundException("No availability rules for " + module);
        }

        return rules.TryGetValue(key, out AdAvailabilityParameter? rule)
            ? rule
            : throw new KeyNotFoundException("No availability rule " + key + " for " + module);
    }
}
