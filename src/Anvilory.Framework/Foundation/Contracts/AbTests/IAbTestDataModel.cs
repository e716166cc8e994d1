using Newtonsoft.Json.Linq;

namespace Anvilory.Framework.Foundation.Contracts.AbTests;

/// <summary>One A/B test of the manifest: its share of players and its groups.</summary>
public interface IAbTestDataModel
{
    int Percent { get; set; }

    JObject? Data { get; set; }

    /// <summary>A randomly chosen group: its name and its data.</summary>
    (string GroupName, JObject? GroupData) GetRandomTestData();
}
