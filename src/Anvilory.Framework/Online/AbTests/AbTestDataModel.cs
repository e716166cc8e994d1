using Anvilory.Framework.Foundation.Contracts.AbTests;
using Anvilory.Framework.Foundation.Util;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Anvilory.Framework.Online.AbTests;

/// <summary>The reply's "ab_test": the share of new players who take part and the groups, each with its share and values.</summary>
public sealed class AbTestDataModel : IAbTestDataModel
{
    public const string DistributionPercentKey = "distributionPercent";

    private const int PercentRange = 100;

    /// <summary>Percent of new players who join a group: 100 or more all, 0 or less none.</summary>
    [JsonProperty("percent")]
    public int Percent { get; set; }

    /// <summary>One member per group: name to group object.</summary>
    [JsonProperty("data")]
    public JObject? Data { get; set; }

    /// <summary>
    /// Draws the player's group with the engine's random numbers: first whether the player takes part, then a group,
    /// walking the groups of positive share from the smallest share up (equal shares in reply order). No group gives
    /// ("hardcoded", null).
    /// </summary>
    /// <exception cref="FormatException">A group's share is not a number.</exception>
    public (string GroupName, JObject? GroupData) GetRandomTestData()
    {
        if (Data == null || !Data.HasValues)
        {
            return (AbTestManifest.DefaultGroupName, null);
        }

        int takePart = EngineRandom.Range(0, PercentRange);
        if (takePart >= Percent)
        {
            return (AbTestManifest.DefaultGroupName, null);
        }

        return PickGroup(EngineRandom.Range(0, PercentRange));
    }

    /// <summary>The group that a draw of <paramref name="pick"/> in [0, 100) lands on, for a player who takes part.</summary>
    /// <exception cref="FormatException">A group's share is not a number.</exception>
    public (string GroupName, JObject? GroupData) PickGroup(int pick)
    {
        if (Data == null)
        {
            return (AbTestManifest.DefaultGroupName, null);
        }

        // OrderBy is stable, so equal shares keep their order in the reply.
        var candidates = Data.Properties()
            .Select(p => (Group: p, Share: GetTestGroupPercent(p)))
            .Where(c => c.Share > 0)
            .OrderBy(c => c.Share)
            .ToList();
        int sum = 0;
        foreach ((JProperty group, int share) in candidates)
        {
            sum += share;
            if (pick < sum)
            {
                return (group.Name, group.Value as JObject);
            }
        }

        return (AbTestManifest.DefaultGroupName, null);
    }

    /// <summary>The group's "distributionPercent" as an int; 0 (and a debug line) when the member is missing.</summary>
    /// <exception cref="FormatException">The member is not convertible to an int.</exception>
    public static int GetTestGroupPercent(JProperty group)
    {
        ArgumentNullException.ThrowIfNull(group);
        JToken? share = (group.Value as JObject)?[DistributionPercentKey];
        if (share == null)
        {
            CustomDebug.Log("Test group `" + group.Name + "` data has no `" + DistributionPercentKey + "` property");
            return 0;
        }

        try
        {
            return share.ToObject<int>();
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidCastException or OverflowException or FormatException)
        {
            throw new FormatException("Test group `" + group.Name + "` has a `" + DistributionPercentKey + "` that is not a number.", e);
        }
    }
}
