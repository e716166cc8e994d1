using Anvilory.Framework.Foundation.Contracts.AbTests;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Anvilory.Framework.Online.AbTests;

/// <summary>The reply's "config": values applied to every test-data object, with their version.</summary>
public sealed class RemoteConfigModel : IRemoteConfigModel
{
    [JsonProperty("Version")]
    public string? Version { get; set; }

    [JsonProperty("Data")]
    public JObject? Data { get; set; }

    string IRemoteConfigModel.Version
    {
        get => Version ?? string.Empty;
        set => Version = value;
    }
}
