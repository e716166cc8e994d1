using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Online.Geo;

/// <summary>Settings asset "GeoServiceSettings": the geo service's base URL and its Basic credential. The credential is a secret: never log it.</summary>
public sealed class GeoServiceSettings : ScriptableSingleton<GeoServiceSettings>
{
    public const string DefaultEndpoint = "https://geo.anvilory.invalid/api";
    public const string DefaultAuthKey = "YW52aWxvcnk6Y2hhbmdlLW1lLXBsZWFzZQ==";

    /// <summary>Base URL ending in "/api".</summary>
    public string endpoint = DefaultEndpoint;

    /// <summary>Base64 text sent after "Basic " in the "Authorization" header.</summary>
    public string authKey = DefaultAuthKey;

    public override string ToString() => "GeoServiceSettings(" + endpoint + ")";
}
