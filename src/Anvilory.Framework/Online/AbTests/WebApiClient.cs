using Anvilory.Framework.Foundation.Contracts.Analytics;
using Anvilory.Framework.Foundation.Util;
using Anvilory.Framework.Online.Http;

namespace Anvilory.Framework.Online.AbTests;

/// <summary>Downloads the manifest from the A/B server: a conditional GET of the project's per-store JSON, resent once after an HTTP error.</summary>
public sealed class WebApiClient : ApiClient
{
    private const string TestPrefix = "/test/";
    private const string Prefix = "/";
    private const string ManifestExtension = ".json";

    /// <summary>Largest manifest reply accepted, in bytes: far above a real manifest (a few kilobytes).</summary>
    public const long MaxManifestBytes = 1024 * 1024;

    private readonly EngineHttpClient httpClient;
    private readonly string projectName;

    /// <param name="eventLogger">Receives the client's events; null drops them.</param>
    /// <param name="endpoint">The server's base URL.</param>
    /// <param name="projectName">The project the manifest is named after.</param>
    /// <param name="time">The clock the requests and their retries wait on; the system's by default.</param>
    public WebApiClient(IEventLogger? eventLogger, string endpoint, string projectName, TimeProvider? time = null)
        : base(eventLogger)
    {
        ArgumentNullException.ThrowIfNull(endpoint);
        httpClient = new EngineHttpClient(endpoint, time);
        this.projectName = projectName ?? string.Empty;
    }

    public EngineHttpClient HttpClient => httpClient;

    /// <summary>The manifest's full address, without credentials.</summary>
    public override string ManifestSource => EngineHttpClient.Address(httpClient.GetCompleteUrl(ManifestUrl));

    /// <summary>"/" (or "/test/" with the developer toggle on) + store + "/" + project + ".json".</summary>
    /// <exception cref="NotSupportedException">The build's store has no manifest.</exception>
    public string ManifestUrl
    {
        get
        {
            string store = PlatformInfo.AndroidTarget switch
            {
                AndroidTarget.GooglePlay => "android",
                AndroidTarget.Amazon => "amazon",
                AndroidTarget.Huawei => "huawei",
                AndroidTarget target => throw new NotSupportedException("The A/B manifest has no store segment for " + target + "."),
            };
            bool useTestUrl = DataStorage.Get(AbTests.AbTestService.TestUrlToggleState, false);
            return (useTestUrl ? TestPrefix : Prefix) + store + "/" + projectName + ManifestExtension;
        }
    }

    public override async Task<(int ResponseCode, AbTestManifest? Manifest, string? ETag)> DownloadManifestAsync(string? eTag, CancellationToken token)
    {
        string url = httpClient.GetCompleteUrl(ManifestUrl);
        // The failure is reported here, once, in the A/B service's words.
        var request = new EngineHttpClient.HttpGetRequest(httpClient, url) { MaxResponseBytes = MaxManifestBytes, LogsNetworkFailure = false };
        IHttpGetResponse response = await request.IfNonMatch(eTag).AddUniformRepeater().SendAsync(token);
        if (response.ResponseCode == 0)
        {
            Log.Warning("[ABTest] No manifest from " + EngineHttpClient.Address(url) + " (" + (response.Error ?? "no reply") + ")" + ApiClient.DefaultsUsedSuffix);
        }
        else if (response.ResponseCode >= HttpResponseCode.BadRequest)
        {
            Log.Warning("[ABTest] No manifest from " + EngineHttpClient.Address(url) + " (HTTP " + response.ResponseCode + ")" + ApiClient.DefaultsUsedSuffix);
        }

        AbTestManifest? manifest = response.ResponseCode == HttpResponseCode.Ok ? CreateManifestFromJson(response.Body) : null;
        return (response.ResponseCode, manifest, response.ETag);
    }
}
