using Anvilory.Framework.Foundation.Contracts.Analytics;
using Anvilory.Framework.Foundation.State;
using Anvilory.Framework.Foundation.Util;
using Anvilory.Framework.Online.Http;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Anvilory.Framework.Online.AbTests;

/// <summary>Downloads the manifest from the A/B server: a conditional GET of the project's per-store JSON, resent once after an HTTP error.</summary>
public sealed class WebApiClient : ApiClient
{
    private const string TestPrefix = "/test/";
    private const string Prefix = "/";
    private const string ManifestExtension = ".json";

    /// <summary>Largest manifest reply accepted, in bytes: far above a real manifest (a few kilobytes).</summary>
    public const long MaxManifestBytes = 1024 * 1024;

    private const string StoredETagMember = "ETag";

    // The start-up request sent ahead of the A/B service, waiting for the service's first download.
    private static (string Url, string? ETag, EngineHttpClient.HttpGetRequest Request)? sentAhead;

    private readonly EngineHttpClient httpClient;
    private readonly string projectName;

    static WebApiClient()
    {
        EngineSingletonRegistry.Track(() => sentAhead = null);
    }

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

    /// <summary>
    /// Sends the manifest request of the next start now, ahead of the A/B service, so that its transfer runs while the
    /// game is still being built: the service's first download takes it when it asks for the same address with the
    /// same ETag (the stored manifest's) and otherwise drops it and sends its own. Main thread.
    /// </summary>
    public void SendManifestRequestAhead()
    {
        string url = httpClient.GetCompleteUrl(ManifestUrl);
        string? eTag = StoredETag();
        sentAhead?.Request.CancelSentAhead();
        EngineHttpClient.HttpGetRequest request = CreateManifestRequest(url, eTag);
        request.SendAhead();
        sentAhead = (url, eTag, request);
    }

    public override async Task<(int ResponseCode, AbTestManifest? Manifest, string? ETag)> DownloadManifestAsync(string? eTag, CancellationToken token)
    {
        string url = httpClient.GetCompleteUrl(ManifestUrl);
        EngineHttpClient.HttpGetRequest request = TakeSentAhead(url, eTag) ?? CreateManifestRequest(url, eTag);
        IHttpGetResponse response = await request.AddUniformRepeater().SendAsync(token);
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

    // The failure is reported by the download, once, in the A/B service's words.
    private EngineHttpClient.HttpGetRequest CreateManifestRequest(string url, string? eTag)
    {
        var request = new EngineHttpClient.HttpGetRequest(httpClient, url) { MaxResponseBytes = MaxManifestBytes, LogsNetworkFailure = false };
        request.IfNonMatch(eTag);
        return request;
    }

    private static EngineHttpClient.HttpGetRequest? TakeSentAhead(string url, string? eTag)
    {
        if (sentAhead is not { } ahead)
        {
            return null;
        }

        sentAhead = null;
        if (ahead.Url == url && ahead.ETag == eTag)
        {
            return ahead.Request;
        }

        ahead.Request.CancelSentAhead();
        return null;
    }

    // The ETag the service's request will carry: the stored manifest's, when the stored envelope is of this format.
    // Whatever cannot be read gives none; the service then reports it, and sends its own request if that differs.
    private static string? StoredETag()
    {
        try
        {
            AbTestServiceData? stored = DataStateService.Instance.Get<AbTestServiceData?>(AbTests.AbTestService.AbServiceDataStorage, null);
            if (stored == null || !string.Equals(stored.ManifestVersion, AbTestManifest.FormatVersion, StringComparison.OrdinalIgnoreCase))
            {
                return null;
            }

            return stored.ManifestData?[StoredETagMember] is JValue { Type: JTokenType.String } value ? (string?)value : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
