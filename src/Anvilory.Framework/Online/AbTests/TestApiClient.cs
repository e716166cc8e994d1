using Anvilory.Framework.Foundation.Contracts.Analytics;
using Anvilory.Framework.Online.Http;

namespace Anvilory.Framework.Online.AbTests;

/// <summary>Reads the manifest from a text resource after a second's wait, in place of the A/B server.</summary>
public sealed class TestApiClient : ApiClient
{
    public const string DefaultAssetPath = "ab_manifest_test";

    // Stands for the server's round trip.
    private const int SimulatedDelayMilliseconds = 1000;

    private readonly string assetPath;

    public TestApiClient(IEventLogger? eventLogger, string? assetPath)
        : base(eventLogger)
    {
        this.assetPath = assetPath ?? DefaultAssetPath;
    }

    public string AssetPath => assetPath;

    public override string ManifestSource => "resource " + assetPath;

    /// <summary>(200, manifest, null) when the resource holds a readable reply, else (400, null, null); the ETag is not used.</summary>
    public override async Task<(int ResponseCode, AbTestManifest? Manifest, string? ETag)> DownloadManifestAsync(string? eTag, CancellationToken token)
    {
        await Task.Delay(TimeSpan.FromMilliseconds(SimulatedDelayMilliseconds), EngineClock.Current, token);
        TextAsset? text = Resources.Load<TextAsset>(assetPath);
        AbTestManifest? manifest = text == null ? null : CreateManifestFromJson(text.Text);
        return manifest == null ? (HttpResponseCode.BadRequest, null, null) : (HttpResponseCode.Ok, manifest, null);
    }
}
