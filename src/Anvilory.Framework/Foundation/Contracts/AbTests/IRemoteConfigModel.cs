using Newtonsoft.Json.Linq;

namespace Anvilory.Framework.Foundation.Contracts.AbTests;

/// <summary>The remote configuration of the manifest.</summary>
public interface IRemoteConfigModel
{
    string Version { get; set; }

    JObject? Data { get; set; }
}
