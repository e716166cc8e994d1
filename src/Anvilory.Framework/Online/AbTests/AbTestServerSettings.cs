using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Online.AbTests;

/// <summary>Settings asset "AbTestServerSettings": the A/B server's endpoint, which the manifest path is appended to.</summary>
public sealed class AbTestServerSettings : ScriptableSingleton<AbTestServerSettings>
{
    // No server is configured by default: the loopback discard port refuses at once, so nothing leaves the machine.
    public const string DefaultEndpoint = "http://127.0.0.1:9/v2";

    [SerializeField]
    private string endpoint = DefaultEndpoint;

    /// <summary>Environment variable that, when set, names the endpoint in place of the asset's (test runs of the program).</summary>
    public const string EndpointVariable = "ANVILORY_AB_ENDPOINT";

    /// <summary>The endpoint from <see cref="EndpointVariable"/>, else the configured one, else the default one.</summary>
    public string Endpoint
    {
        get
        {
            string? overridden = Environment.GetEnvironmentVariable(EndpointVariable);
            if (!string.IsNullOrWhiteSpace(overridden))
            {
                return overridden;
            }

            return string.IsNullOrWhiteSpace(endpoint) ? DefaultEndpoint : endpoint;
        }
    }
}
