using Anvilory.Framework.Foundation.Contracts.AbTests;
using Newtonsoft.Json;

namespace Anvilory.Framework.Analytics.Revenue;

/// <summary>A/B record of the ad revenue milestones: the threshold ladder of each country group, empty until the A/B service fills it.</summary>
public sealed class AdRevenueAbTestData : IAbTestData
{
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public Dictionary<string, CountryGroup> CountriesGroups { get; set; } = [];
}
