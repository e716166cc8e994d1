using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Online.AbTests;

/// <summary>Settings asset "AbTestServerSettings": the A/B server's endpoint, which the manifest path is appended to.</summary>
public sealed class AbTestServerSettings : ScriptableSingleton<AbTestServerSettings>
{
    // No server is configured by default: the loopback discard port refuses at once, so nothing leaves the machine.
    public const string DefaultEndpoint = "http://127.0.0.1:9/v2";

    [SerializeField]
    private string endpoint = DefaultEndpoint;

    /// <summary>The configured endpoint; the default one when the asset leaves it empty.</summary>
    public string Endpoint => string.IsNullOrWhiteSpace(endpoint) ? DefaultEndpoint : endpoint;
}
