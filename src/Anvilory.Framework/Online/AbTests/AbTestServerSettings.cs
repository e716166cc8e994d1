using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Online.AbTests;

/// <summary>Settings asset "AbTestServerSettings": the A/B server's endpoint, which the manifest path is appended to.</summary>
public sealed class AbTestServerSettings : ScriptableSingleton<AbTestServerSettings>
{
    public const string DefaultEndpoint = "https://ab.anvilory.invalid/v2";

    [SerializeField]
    private string endpoint = DefaultEndpoint;

    /// <summary>The configured endpoint; the default one when the asset leaves it empty.</summary>
    public string Endpoint => string.IsNullOrWhiteSpace(endpoint) ? DefaultEndpoint : endpoint;
}
