using Anvilory.Engine.Serialization;
using Anvilory.Framework.Foundation.Contracts.AbTests;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Anvilory.Framework.Online.AbTests;

/// <summary>
/// The manifest kept between launches: the remote configuration last merged, the player's group and the group's values
/// as drawn when the player joined. Stored as one JSON object, members in declaration order, nulls written. Main thread.
/// </summary>
public sealed class AbTestManifest : IAbTestManifest, IAbTestManifestInfo
{
    public const string FormatVersion = "2.0";
    public const string DefaultGroupName = "hardcoded";

    private const string DefaultAliasSuffix = "_default";

    /// <summary>The ETag of the reply last merged, without quotes.</summary>
    [JsonProperty("ETag", NullValueHandling = NullValueHandling.Include, Order = 1)]
    public string? ETag { get; set; }

    [JsonProperty("RemoteConfigVersion", NullValueHandling = NullValueHandling.Include, Order = 2)]
    public string? RemoteConfigVersion { get; set; }

    [JsonProperty("RemoteConfigData", NullValueHandling = NullValueHandling.Include, Order = 3)]
    public JObject? RemoteConfigData { get; set; }

    [JsonProperty("AbTestGroupName", NullValueHandling = NullValueHandling.Include, Order = 4)]
    public string AbTestGroupName { get; set; } = DefaultGroupName;

    /// <summary>The group's values as drawn when the player joined; null when in no group.</summary>
    [JsonProperty("AbTestData", NullValueHandling = NullValueHandling.Include, Order = 5)]
    public JObject? AbTestData { get; set; }

    /// <summary>The remote configuration's version + "_default" when it has data, else "hardcoded". Never stored.</summary>
    [JsonIgnore]
    public string RemoteConfigAlias => RemoteConfigData != null ? RemoteConfigVersion + DefaultAliasSuffix : DefaultGroupName;

    string IAbTestManifestInfo.ETag
    {
        get => ETag ?? string.Empty;
        set => ETag = value;
    }

    /// <summary>Group "hardcoded", everything else null.</summary>
    public static AbTestManifest CreateDefault() => new();

    /// <summary>
    /// For each object in map order: the remote configuration, then the group values, are read onto it (members named
    /// exactly first, then ignoring case; objects and lists replaced). A value that cannot be converted leaves its member
    /// at the value it had, with an error line; the other values still apply.
    /// </summary>
    public void PopulateTestsData(IReadOnlyDictionary<Type, IAbTestData> testsData)
    {
        ArgumentNullException.ThrowIfNull(testsData);
        JsonSerializer serializer = AbTestServiceUtils.CreateDefaultJsonSerializer(JsonSettings.Models);
        foreach (IAbTestData target in testsData.Values)
        {
            if (RemoteConfigData != null)
            {
                PopulateTolerant(serializer, RemoteConfigData, target);
            }

            if (AbTestData != null)
            {
                PopulateTolerant(serializer, AbTestData, target);
            }
        }
    }

    public JObject ToJObject() => JObject.FromObject(this, AbTestServiceUtils.CreateDefaultJsonSerializer(null));

    // Member by member, so one malformed remote value cannot keep the rest of the configuration (and the service's
    // readiness) from the game.
    private static void PopulateTolerant(JsonSerializer serializer, JObject values, IAbTestData target)
    {
        foreach (JProperty member in values.Properties())
        {
            if (member.Value.Type == JTokenType.Null && HoldsCollectionOrRecord(serializer, target, member.Name))
            {
                // A null list or record counts as absent: what the remote configuration (or the default) set stands.
                continue;
            }

            try
            {
                using JsonReader reader = new JObject(new JProperty(member.Name, member.Value.DeepClone())).CreateReader();
                serializer.Populate(reader, target);
            }
            catch (Exception e) when (e is JsonException or ArgumentException or InvalidCastException or FormatException or OverflowException)
            {
                Log.Error("[ABTest] The value of `" + member.Name + "` does not fit " + target.GetType().Name + " and is ignored: " + e.Message);
            }
        }
    }

    private static bool HoldsCollectionOrRecord(JsonSerializer serializer, IAbTestData target, string name)
    {
        Type? type = (serializer.ContractResolver.ResolveContract(target.GetType()) as JsonObjectContract)?.Properties.GetClosestMatchProperty(name)?.PropertyType;
        return type != null && type != typeof(string) && !type.IsValueType;
    }
}
