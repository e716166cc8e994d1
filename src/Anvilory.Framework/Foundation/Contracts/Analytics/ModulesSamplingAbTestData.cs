/*
 * Maps each analytics service's class name to its own sampling record, with defaults for three
 * services. Adjust and AppsFlyer start with the SamplingAbTestData defaults, while Firebase starts
 * at zero percent with no listed events.
 */
using Anvilory.Framework.Foundation.Contracts.AbTests;
using Newtonsoft.Json;

namespace Anvilory.Framework.Foundation.Contracts.Analytics;

/// <summary>A/B record of event sampling per analytics service, keyed by the service's full class name.</summary>
public sealed class ModulesSamplingAbTestData : IAbTestData
{
    public const string AdjustModule = "Modules.Adjust.AdjustAnalyticsServiceImplementor";
    public const string AppsFlyerModule = "Modules.AppsFlyer.AppsFlyerAnalyticsServiceImplementor";
    public const string FirebaseModule = "Modules.Firebase.FirebaseAnalyticsServiceImplementor";

    public bool IsSamplingMigrationAllowed { get; set; }

    /// <summary>
    /// Replace makes Json.NET build a new dictionary, so incoming data that lists only one module
    /// leaves only that entry and the other defaults are gone.
    /// </summary>
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public Dictionary<string, SamplingAbTestData> SamplingTestDataPerModule { get; set; } = new(StringComparer.Ordinal)
    {
        [AdjustModule] = new SamplingAbTestData(),
        [AppsFlyerModule] = new SamplingAbTestData(),
        [FirebaseModule] = new SamplingAbTestData { SamplingDropPercent = 0, SamplingDropEvents = [] },
    };
}
