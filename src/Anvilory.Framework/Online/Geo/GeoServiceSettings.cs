using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Online.Geo;

/// <summary>Settings asset "GeoServiceSettings": the geo service's base URL and its Basic credential. The credential is a secret: never log it.</summary>
public sealed class GeoServiceSettings : ScriptableSingleton<GeoServiceSettings>
{
    // No server is configured by default: the loopback discard port refuses at once, so nothing leaves the machine.
    public const string DefaultEndpoint = "http://127.0.0.1:9/api";
    // No credential ships with the program: without one the lookup stays off.
    public const string DefaultAuthKey = "";

    /// <summary>Base URL ending in "/api".</summary>
    public string endpoint = DefaultEndpoint;

    /// <summary>Base64 text sent after "Basic " in the "Authorization" header; empty turns the lookup off.</summary>
    public string authKey = DefaultAuthKey;

    public override string ToString() => "GeoServiceSettings(" + endpoint + ")";
}
