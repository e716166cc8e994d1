using Anvilory.Engine.Networking;

namespace Anvilory.Framework.Online.Http;

/// <summary>
/// An asynchronous HTTP client over the engine's web requests, against one endpoint. Sends start on the engine's main
/// thread and resume there; the client owns no threads and no locks. Log lines go to the engine log in every build.
/// </summary>
public sealed partial class EngineHttpClient : IHttpClient
{
    public const string NetworkExceptionMessage = "Network exception";

    // How often a running engine request is checked for completion.
    private const int PollIntervalMilliseconds = 100;

    private readonly OrderedDictionary<string, string> headers = new(StringComparer.Ordinal);

    /// <param name="endpoint">Base URL; every trailing "/" is removed.</param>
    /// <param name="time">The clock the requests wait on; the system's by default.</param>
    public EngineHttpClient(string endpoint, TimeProvider? time = null)
    {
        ArgumentNullException.ThrowIfNull(endpoint);
        Endpoint = endpoint.TrimEnd('/');
        Time = time ?? EngineClock.Current;
    }

    public string Endpoint { get; }

    public TimeProvider Time { get; }

    public IDictionary<string, string> Headers => headers;

    public IHttpGetRequest Get(string url) => new HttpGetRequest(this, GetCompleteUrl(url));

    public IHttpPostRequest Post(string url, string postData) => new HttpPostRequest(this, GetCompleteUrl(url), postData);

    public IHttpDownloadFileRequest DownloadFile(string url, string outputPath)
    {
        ArgumentException.ThrowIfNullOrEmpty(outputPath);
        return new HttpDownloadFileRequest(this, GetCompleteUrl(url), outputPath);
    }

    /// <summary>A url starting with "/" is appended to the endpoint; any other is taken as an absolute URL.</summary>
    /// <exception cref="ArgumentException">The url is null or empty.</exception>
    public string GetCompleteUrl(string url)
    {
        ArgumentException.ThrowIfNullOrEmpty(url);
        return url[0] == '/' ? Endpoint + url : url;
    }

    /// <summary>
    /// Sets the request's headers in order and its body limit, starts the engine request and checks it every 100 ms
    /// until done. A failed wait (cancellation included) aborts the request and fails with the same error;
    /// <paramref name="afterAbort"/> then runs on the main thread once the engine has let go of the request. The result
    /// is the status, 0 when no usable reply arrived (logged as a warning naming the request and the reason).
    /// </summary>
    internal static Task<int> SendWebRequestAsync<T>(WebRequest request, HttpRequest<T> source, CancellationToken token, Action? afterAbort = null)
        where T : IHttpResponse =>
        WaitWebRequestAsync(request, StartWebRequest(request, source), source, token, afterAbort);

    /// <summary>Sets the request's headers in order and its body limit, and starts the engine request.</summary>
    internal static WebRequestAsyncOperation StartWebRequest<T>(WebRequest request, HttpRequest<T> source)
        where T : IHttpResponse
    {
        foreach ((string name, string value) in source.Headers)
        {
            request.SetRequestHeader(name, value);
        }

        request.MaxResponseBytes = source.MaxResponseBytes;
        return request.SendWebRequest();
    }

    /// <summary>The waiting half of <see cref="SendWebRequestAsync"/>, for an engine request already started.</summary>
    internal static async Task<int> WaitWebRequestAsync<T>(WebRequest request, WebRequestAsyncOperation operation, HttpRequest<T> source, CancellationToken token, Action? afterAbort = null)
        where T : IHttpResponse
    {
        while (!request.IsDone)
        {
            try
            {
                await Task.Delay(TimeSpan.FromMilliseconds(PollIntervalMilliseconds), source.Time, token);
            }
            catch (Exception)
            {
                request.Abort();
                if (afterAbort != null)
                {
                    operation.Completed += _ => afterAbort();
                }

                throw;
            }
        }

        if (FailureOf(request) is { } failure && source.LogsNetworkFailure)
        {
            Log.Warning($"{NetworkExceptionMessage}: {request.Method} {Address(request.Url)}: {failure}");
        }

        return (int)request.ResponseCode;
    }

    /// <summary>A URL as log lines name it: scheme, host and path, without credentials or query.</summary>
    public static string Address(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? uri)
            ? uri.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped)
            : url;

    /// <summary>The engine's reason when the request ended without a usable reply; null when a reply (any status) arrived.</summary>
    internal static string? FailureOf(WebRequest request) =>
        request.Result is WebRequestResult.ConnectionError or WebRequestResult.DataProcessingError ? request.Error ?? request.Result.ToString() : null;

    /// <summary>The reply's headers (names matched without regard to case; empty when none) with the ETag's surrounding quotes removed.</summary>
    internal static IReadOnlyDictionary<string, string> GetResponseHeaders(WebRequest request)
    {
        var result = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        if (request.GetResponseHeaders() is { } received)
        {
            foreach ((string name, string value) in received)
            {
                result[name] = value;
            }
        }

        if (result.TryGetValue(HttpResponse.ETagHeader, out string? eTag))
        {
            result[HttpResponse.ETagHeader] = eTag.Trim('"');
        }

        return result;
    }
}
