using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Anvilory.Engine.Networking;

/// <summary>
/// One HTTP (or file://) request over System.Net.Http. Configure it, call <see cref="SendWebRequest"/> on the main thread,
/// then read the result once <see cref="IsDone"/>: the transfer runs on a worker and its outcome is published on the main
/// thread in the next frame's synchronization phase. Not reusable: one send per request.
/// </summary>
public sealed class WebRequest : IDisposable
{
    /// <summary>Bytes a reply's body may hold unless <see cref="MaxResponseBytes"/> says otherwise (after decompression).</summary>
    public const long DefaultMaxResponseBytes = 64L * 1024 * 1024;

    /// <summary>Redirects followed before a request gives up.</summary>
    public const int MaxRedirects = 10;

    private const int ChunkSize = 16 * 1024;

    // Redirects are followed here, not by the handler, so that none can take a request to another host.
    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        AutomaticDecompression = DecompressionMethods.All,
        AllowAutoRedirect = false,
        UseCookies = false,
    })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    private readonly List<KeyValuePair<string, string>> requestHeaders = new();
    private readonly CancellationTokenSource cancel = new();
    private WebRequestAsyncOperation? operation;
    private volatile Outcome? ended;
    private Dictionary<string, string>? responseHeaders;
    private long downloadedBytes;
    private long expectedBytes = -1;
    private volatile bool aborted;
    private bool disposed;

    public WebRequest(string url, string method = "GET", DownloadHandler? downloadHandler = null, UploadHandlerRaw? uploadHandler = null)
    {
        ArgumentNullException.ThrowIfNull(url);
        ArgumentException.ThrowIfNullOrEmpty(method);
        Url = url;
        Method = method.ToUpperInvariant();
        DownloadHandler = downloadHandler;
        UploadHandler = uploadHandler;
    }

    public string Url { get; }

    public string Method { get; }

    /// <summary>Receives the body; null discards it. Owned by the request and disposed with it.</summary>
    public DownloadHandler? DownloadHandler { get; set; }

    public UploadHandlerRaw? UploadHandler { get; set; }

    /// <summary>Seconds the whole request may take before it fails with "Request timeout"; 0 waits forever.</summary>
    public int Timeout { get; set; }

    /// <summary>
    /// Largest body accepted, in bytes as delivered (after decompression); 0 or less accepts any size. A longer body fails
    /// the request with a data-processing error and no reply, before more than the limit is kept.
    /// </summary>
    public long MaxResponseBytes { get; set; } = DefaultMaxResponseBytes;

    public bool IsDone { get; private set; }

    public WebRequestResult Result { get; private set; }

    /// <summary>A description of the failure, or null on success.</summary>
    public string? Error { get; private set; }

    /// <summary>The HTTP status of the reply; 0 when no reply arrived (and for file:// URLs).</summary>
    public long ResponseCode { get; private set; }

    /// <summary>Body bytes received so far (safe to read while the request runs).</summary>
    public ulong DownloadedBytes => (ulong)Interlocked.Read(ref downloadedBytes);

    /// <summary>0..1 when the reply announced its length; 0 before that, 1 when done.</summary>
    public float DownloadProgress
    {
        get
        {
            if (IsDone)
            {
                return 1f;
            }

            long expected = Interlocked.Read(ref expectedBytes);
            return expected > 0 ? Math.Clamp((float)DownloadedBytes / expected, 0f, 1f) : 0f;
        }
    }

    /// <summary>The request headers in the order they were first set.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> RequestHeaders => requestHeaders;

    /// <summary>A GET whose body is kept in memory.</summary>
    public static WebRequest Get(string url) => new(url, "GET", new DownloadHandlerBuffer());

    /// <summary>A POST of <paramref name="body"/> as UTF-8 bytes with the given content type; the reply's body is kept in memory.</summary>
    public static WebRequest Post(string url, string body, string contentType)
    {
        var upload = new UploadHandlerRaw(new UTF8Encoding(false).GetBytes(body ?? string.Empty)) { ContentType = contentType };
        return new WebRequest(url, "POST", new DownloadHandlerBuffer(), upload);
    }

    /// <summary>A GET that writes the body to a file.</summary>
    public static WebRequest GetFile(string url, string path) => new(url, "GET", new DownloadHandlerFile(path));

    /// <summary>Sets a header, replacing an earlier value in its place. Before sending only.</summary>
    public void SetRequestHeader(string name, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(value);
        if (operation != null)
        {
            throw new InvalidOperationException("Request headers cannot change after the request was sent.");
        }

        // A line break would let a value smuggle in headers of its own.
        if (name.AsSpan().IndexOfAny("\r\n:") >= 0 || value.AsSpan().IndexOfAny('\r', '\n') >= 0)
        {
            throw new ArgumentException($"Header '{name}' has a character a header cannot hold.", nameof(value));
        }

        int index = requestHeaders.FindIndex(h => string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase));
        if (index >= 0)
        {
            requestHeaders[index] = new KeyValuePair<string, string>(requestHeaders[index].Key, value);
        }
        else
        {
            requestHeaders.Add(new KeyValuePair<string, string>(name, value));
        }
    }

    public string? GetRequestHeader(string name) =>
        requestHeaders.FirstOrDefault(h => string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase)).Value;

    /// <summary>A reply header by name (any case); null when absent or before the reply.</summary>
    public string? GetResponseHeader(string name) =>
        name != null && responseHeaders != null && responseHeaders.TryGetValue(name, out string? v) ? v : null;

    /// <summary>The reply's headers with case-insensitive names (repeated headers joined with ", "); null when no reply arrived.</summary>
    public IReadOnlyDictionary<string, string>? GetResponseHeaders() => responseHeaders;

    /// <summary>Starts the transfer. Main thread only; once per request.</summary>
    public WebRequestAsyncOperation SendWebRequest()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (operation != null)
        {
            throw new InvalidOperationException("A web request can be sent only once.");
        }

        if (MainThread.Context == null)
        {
            throw new InvalidOperationException("The engine loop has not been started.");
        }

        operation = new WebRequestAsyncOperation(this);
        if (Timeout > 0)
        {
            cancel.CancelAfter(TimeSpan.FromSeconds(Timeout));
        }

        Task.Run(RunAsync);
        return operation;
    }

    /// <summary>
    /// Publishes the outcome of a transfer that has already ended now rather than in the next frame's synchronization
    /// phase, for a request sent ahead of the code that reads it; true when the request is done. Main thread only.
    /// </summary>
    public bool PublishIfEnded()
    {
        if (!MainThread.IsMainThread)
        {
            throw new InvalidOperationException("A web request is published on the main thread only.");
        }

        if (!IsDone && ended is { } outcome)
        {
            Publish(outcome);
        }

        return IsDone;
    }

    /// <summary>Stops a running transfer; it completes with a connection error "Request aborted" in the next frame.</summary>
    public void Abort()
    {
        if (IsDone || aborted)
        {
            return;
        }

        aborted = true;
        cancel.Cancel();
    }

    /// <summary>Aborts a running transfer and releases the handlers.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        if (operation != null && !IsDone)
        {
            // The worker still writes to the handler: it disposes it when it stops.
            Abort();
            return;
        }

        DownloadHandler?.Dispose();
        cancel.Dispose();
    }

    private async Task RunAsync()
    {
        Outcome outcome;
        try
        {
            outcome = await TransferAsync(cancel.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            outcome = Outcome.Fail(WebRequestResult.ConnectionError, aborted ? "Request aborted" : "Request timeout");
        }
        catch (HandlerWriteException e)
        {
            outcome = Outcome.Fail(WebRequestResult.DataProcessingError, "Failed to store the response: " + e.InnerException?.Message);
        }
        catch (BodyTooLargeException e)
        {
            outcome = Outcome.Fail(WebRequestResult.DataProcessingError, e.Message);
        }
        catch (RedirectRefusedException e)
        {
            outcome = Outcome.Fail(WebRequestResult.ConnectionError, e.Message);
        }
        catch (HttpRequestException e)
        {
            outcome = Outcome.Fail(WebRequestResult.ConnectionError, "Cannot connect to destination host: " + e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or UriFormatException or NotSupportedException or InvalidOperationException)
        {
            outcome = Outcome.Fail(WebRequestResult.ConnectionError, e.Message);
        }

        try
        {
            DownloadHandler?.End(outcome.Result is WebRequestResult.Success or WebRequestResult.ProtocolError);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            outcome = Outcome.Fail(WebRequestResult.DataProcessingError, "Failed to store the response: " + e.Message);
        }

        ended = outcome;
        MainThread.Post(() => Publish(outcome));
    }

    private async Task<Outcome> TransferAsync(CancellationToken token)
    {
        if (!Uri.TryCreate(Url, UriKind.Absolute, out Uri? uri))
        {
            return Outcome.Fail(WebRequestResult.ConnectionError, "Malformed URL");
        }

        if (uri.IsFile)
        {
            await using FileStream file = File.OpenRead(uri.LocalPath);
            Interlocked.Exchange(ref expectedBytes, file.Length);
            await CopyBodyAsync(file, token).ConfigureAwait(false);
            return new Outcome(WebRequestResult.Success, null, 0, null);
        }

        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            return Outcome.Fail(WebRequestResult.ConnectionError, $"Unsupported protocol '{uri.Scheme}'");
        }

        using HttpResponseMessage response = await SendFollowingRedirectsAsync(uri, token).ConfigureAwait(false);
        int code = (int)response.StatusCode;
        Dictionary<string, string> headers = CollectHeaders(response);
        if (response.Content.Headers.ContentLength is long length)
        {
            CheckBodySize(length);
            Interlocked.Exchange(ref expectedBytes, length);
        }

        await using (Stream body = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false))
        {
            await CopyBodyAsync(body, token).ConfigureAwait(false);
        }

        if (code >= 400)
        {
            string error = $"HTTP/{response.Version.Major}.{response.Version.Minor} {code} {response.ReasonPhrase}".TrimEnd();
            return new Outcome(WebRequestResult.ProtocolError, error, code, headers);
        }

        return new Outcome(WebRequestResult.Success, null, code, headers);
    }

    // Same-host redirects are followed (303, and 301/302 after a POST, turn into a GET without a body); one to another
    // host, or from https down to http, fails the request.
    private async Task<HttpResponseMessage> SendFollowingRedirectsAsync(Uri uri, CancellationToken token)
    {
        Uri origin = uri;
        string method = Method;
        bool withBody = UploadHandler != null;
        for (int redirects = 0; ; redirects++)
        {
            using HttpRequestMessage message = BuildMessage(uri, method, withBody);
            HttpResponseMessage response = await Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            int code = (int)response.StatusCode;
            if (code is not (301 or 302 or 303 or 307 or 308) || response.Headers.Location is not { } location)
            {
                return response;
            }

            response.Dispose();
            Uri next = location.IsAbsoluteUri ? location : new Uri(uri, location);
            if (!SameHost(origin, next))
            {
                throw new RedirectRefusedException($"Redirect from {origin.GetLeftPart(UriPartial.Authority)} to another host refused: {next.GetLeftPart(UriPartial.Authority)}");
            }

            if (redirects >= MaxRedirects)
            {
                throw new RedirectRefusedException($"More than {MaxRedirects} redirects");
            }

            if (code == 303 || (code is 301 or 302 && method == "POST"))
            {
                method = "GET";
                withBody = false;
            }

            uri = next;
        }
    }

    private static bool SameHost(Uri origin, Uri next) =>
        string.Equals(origin.IdnHost, next.IdnHost, StringComparison.OrdinalIgnoreCase)
        && ((origin.Scheme == next.Scheme && origin.Port == next.Port) || (origin.Scheme == Uri.UriSchemeHttp && next.Scheme == Uri.UriSchemeHttps));

    private HttpRequestMessage BuildMessage(Uri uri, string method, bool withBody)
    {
        var message = new HttpRequestMessage(new HttpMethod(method), uri);
        if (withBody && UploadHandler is { } upload)
        {
            message.Content = new ByteArrayContent(upload.Data);
            if (!string.IsNullOrEmpty(upload.ContentType))
            {
                message.Content.Headers.TryAddWithoutValidation("Content-Type", upload.ContentType);
            }
        }

        foreach ((string name, string value) in requestHeaders)
        {
            if (message.Headers.TryAddWithoutValidation(name, value))
            {
                continue;
            }

            if (!withBody && UploadHandler != null)
            {
                // A content header of the body that a redirect dropped.
                continue;
            }

            message.Content ??= new ByteArrayContent(Array.Empty<byte>());
            message.Content.Headers.Remove(name);
            message.Content.Headers.TryAddWithoutValidation(name, value);
        }

        return message;
    }

    private void CheckBodySize(long length)
    {
        if (MaxResponseBytes > 0 && length > MaxResponseBytes)
        {
            throw new BodyTooLargeException($"Response body over the limit of {MaxResponseBytes} bytes refused");
        }
    }

    private async Task CopyBodyAsync(Stream body, CancellationToken token)
    {
        DownloadHandler? handler = DownloadHandler;
        Wrap(() => handler?.Begin());
        var buffer = new byte[ChunkSize];
        long total = 0;
        int read;
        while ((read = await body.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
        {
            int n = read;
            // Counted as delivered, so a small compressed body cannot expand past the limit either.
            total += n;
            CheckBodySize(total);
            Wrap(() => handler?.Receive(buffer.AsSpan(0, n)));
            Interlocked.Add(ref downloadedBytes, n);
        }
    }

    private static void Wrap(Action write)
    {
        try
        {
            write();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new HandlerWriteException(e);
        }
    }

    private static Dictionary<string, string> CollectHeaders(HttpResponseMessage response)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        void Add(HttpHeaders source)
        {
            foreach (KeyValuePair<string, IEnumerable<string>> h in source)
            {
                string value = string.Join(", ", h.Value);
                headers[h.Key] = headers.TryGetValue(h.Key, out string? earlier) ? earlier + ", " + value : value;
            }
        }

        Add(response.Headers);
        Add(response.Content.Headers);
        return headers;
    }

    // Once: a request published early by PublishIfEnded is published again by its posted action.
    private void Publish(Outcome outcome)
    {
        if (IsDone)
        {
            return;
        }

        Result = outcome.Result;
        Error = outcome.Error;
        ResponseCode = outcome.Code;
        responseHeaders = outcome.Headers;
        if (DownloadHandler != null)
        {
            DownloadHandler.IsDone = true;
        }

        IsDone = true;
        if (disposed)
        {
            DownloadHandler?.Dispose();
            cancel.Dispose();
        }

        operation?.Finish();
    }

    private sealed record Outcome(WebRequestResult Result, string? Error, long Code, Dictionary<string, string>? Headers)
    {
        public static Outcome Fail(WebRequestResult result, string error) => new(result, error, 0, null);
    }

    private sealed class BodyTooLargeException : Exception
    {
        public BodyTooLargeException(string message)
            : base(message)
        {
        }
    }

    private sealed class RedirectRefusedException : Exception
    {
        public RedirectRefusedException(string message)
            : base(message)
        {
        }
    }

    private sealed class HandlerWriteException : Exception
    {
        public HandlerWriteException(Exception inner)
            : base(inner.Message, inner)
        {
        }
    }
}
