using Anvilory.Framework.Foundation.Contracts.AbTests;
using Newtonsoft.Json;

namespace Anvilory.Framework.Online.AbTests;

/// <summary>The A/B server's reply as read: the remote configuration and the A/B test, either may be absent.</summary>
public sealed class AbTestManifestModel : IAbTestManifestModel
{
    [JsonProperty("config")]
    public RemoteConfigModel? Config { get; set; }

    [JsonProperty("ab_test")]
    public AbTestDataModel? Test { get; set; }

    /// <summary>Only an <see cref="AbTestDataModel"/> is kept; any other value stores null.</summary>
    IAbTestDataModel? IAbTestManifestModel.AbTest
    {
        get => Test;
        set => Test = value as AbTestDataModel;
    }

    /// <summary>Only a <see cref="RemoteConfigModel"/> is kept; any other value stores null.</summary>
    IRemoteConfigModel? IAbTestManifestModel.RemoteConfig
    {
        get => Config;
        set => Config = value as RemoteConfigModel;
    }

    /// <summary>The group names of the reply: the members of "ab_test" → "data", in reply order.</summary>
    public IEnumerable<string> GroupNames => Test?.Data?.Properties().Select(p => p.Name) ?? [];

    /// <summary>A new manifest from this reply: a freshly drawn group and the remote configuration; no ETag.</summary>
    /// <exception cref="FormatException">A group's share is not a number.</exception>
    public AbTestManifest ToManifest()
    {
        (string group, Newtonsoft.Json.Linq.JObject? values) = Test?.GetRandomTestData() ?? (AbTestManifest.DefaultGroupName, null);
        return new AbTestManifest
        {
            AbTestGroupName = group,
            AbTestData = values,
            RemoteConfigData = Config?.Data,
            RemoteConfigVersion = Config?.Version,
        };
    }
}
