/*
 * Drives WebRequest from start to end against a local server, with a headless engine host
 * supplying the frames. A typical test builds a request, sends it and calls Wait, which steps
 * frames until the outcome is published; the result, status code, error and body are read after
 * that. Route decides what is answered for a path, including slow, oversized and redirected
 * replies. A transfer runs apart from the main thread, and its outcome shows up on the request
 * when a frame runs or when PublishIfEnded is called. Response data is therefore read after one of
 * these has happened.
 */
using System.Collections;

namespace Anvilory.Engine.Tests.Networking;

public sealed class WebRequestTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each test starts with its own host and its
    /// own server.
    /// </summary>
    private readonly HeadlessHost host = HeadlessHost.Start();
    private readonly LoopbackServer server = new() { Handler = Route };

    public void Dispose()
    {
        server.Dispose();
        host.Dispose();
    }

    /// <summary>The test server's pages, by path.</summary>
    private static Reply Route(Received request) => request.Path switch
    {
        "/hello" => Reply.Text(200, "hello, мир") with { Headers = new() { ["X-Reply"] = "yes" } },
        "/echo" => Reply.Text(201, "got " + request.Body.Length),
        "/blob" => new Reply(200) { Bytes = Enumerable.Range(0, 100_000).Select(i => (byte)(i * 7)).ToArray() },
        // Sends the client on to the URL in the query ("?to=...").
        "/redirect" => new Reply(302, Headers: new() { ["Location"] = Uri.UnescapeDataString(request.Query.Replace("to=", string.Empty, StringComparison.Ordinal)) }),
        // 100,000 bytes without a length, so only counting can stop it.
        "/chunked" => new Reply(200) { Bytes = new byte[100_000], Chunked = true },
        // A small gzip body that expands to 8 MB.
        "/bomb" => new Reply(200, Headers: new() { ["Content-Encoding"] = "gzip" }) { Bytes = GzipOfZeros(8 * 1024 * 1024) },
        "/slow" => Reply.Text(200, "late") with { DelayMilliseconds = 10_000 },
        _ => Reply.Text(404, "no such page"),
    };

    private static byte[] GzipOfZeros(int length)
    {
        using var packed = new MemoryStream();
        using (var gzip = new System.IO.Compression.GZipStream(packed, System.IO.Compression.CompressionLevel.SmallestSize, leaveOpen: true))
        {
            gzip.Write(new byte[length]);
        }

        return packed.ToArray();
    }

    /// <summary>Steps frames in real time until the request is done (at most five seconds).</summary>
    private void Wait(WebRequest request) =>
        Assert.True(host.RunUntil(() => request.IsDone, TimeSpan.FromSeconds(5)), "The request did not finish in time.");

    [Fact]
    public void GetReadsStatusHeadersAndBody()
    {
        using WebRequest request = WebRequest.Get(server.Url("hello"));
        WebRequestAsyncOperation op = request.SendWebRequest();
        // No frame has run since the send, so even a reply that has already arrived cannot show as
        // done yet.
        Assert.False(op.IsDone);
        Wait(request);

        Assert.Equal(WebRequestResult.Success, request.Result);
        Assert.Null(request.Error);
        Assert.Equal(200, request.ResponseCode);
        Assert.Equal("hello, мир", request.DownloadHandler!.Text);
        Assert.Equal((ulong)request.DownloadHandler.Data!.Length, request.DownloadedBytes);
        // The server sends X-Reply; the odd casing shows that header lookup ignores case.
        Assert.Equal("yes", request.GetResponseHeader("x-REPLY"));
        Assert.StartsWith("text/plain", request.GetResponseHeaders()!["Content-Type"]);
        Assert.Throws<InvalidOperationException>(() => request.SendWebRequest());
    }

    [Fact]
    public void MissingPageIsAProtocolErrorWithItsCode()
    {
        using WebRequest request = WebRequest.Get(server.Url("nothing-here"));
        request.SendWebRequest();
        Wait(request);
        Assert.Equal(WebRequestResult.ProtocolError, request.Result);
        Assert.Equal(404, request.ResponseCode);
        Assert.Contains("404", request.Error);
        // An error status still delivers its body, so a caller can read the page the server sent
        // with the 404.
        Assert.Equal("no such page", request.DownloadHandler!.Text);
    }

    [Fact]
    public void PostSendsARawUtf8BodyAndHeadersInInsertionOrder()
    {
        using WebRequest request = WebRequest.Post(server.Url("echo"), "{\"name\":\"клинок\"}", "application/json");
        request.SetRequestHeader("X-Second", "b");
        request.SetRequestHeader("X-Custom", "first");
        // The name matches X-Second without regard to case, so the value is replaced while the
        // header keeps its first spelling and its place.
        request.SetRequestHeader("x-second", "replaced");
        request.SetRequestHeader("X-Custom", "kept-in-place");
        Assert.Equal(new[] { "X-Second", "X-Custom" }, request.RequestHeaders.Select(h => h.Key));
        // A line break in a value would start a new header on the wire, so it is refused when set,
        // before anything is sent.
        Assert.Throws<ArgumentException>(() => request.SetRequestHeader("X-Bad", "a\r\nInjected: yes"));
        request.SendWebRequest();
        Wait(request);

        Assert.Equal(201, request.ResponseCode);
        Received echo = server.Requests.Last(r => r.Path == "/echo");
        string[] names = echo.Headers.AllKeys.Select(k => k ?? string.Empty).ToArray();
        Assert.Equal("POST", echo.Method);
        Assert.Equal("{\"name\":\"клинок\"}", echo.Body);
        Assert.Equal("application/json", echo.ContentType);
        Assert.Equal("kept-in-place", echo.Headers["X-Custom"]);
        Assert.True(Array.IndexOf(names, "X-Second") < Array.IndexOf(names, "X-Custom"));
        // The count is of characters, 17 here, not of the 23 UTF-8 bytes that were sent.
        Assert.Equal("got " + echo.Body.Length, request.DownloadHandler!.Text);
    }

    [Fact]
    public void TimeoutAndAbortAreConnectionErrorsWithoutAReply()
    {
        using WebRequest slow = WebRequest.Get(server.Url("slow"));
        // The page takes ten seconds to answer, so the timeout has to end this request within the
        // five seconds that Wait allows.
        slow.Timeout = 1;
        using WebRequest aborted = WebRequest.Get(server.Url("slow"));
        slow.SendWebRequest();
        aborted.SendWebRequest();
        // One frame passes before the abort, so it hits a request that has been sent and is still
        // waiting.
        host.Step();
        aborted.Abort();
        Wait(aborted);
        Wait(slow);

        Assert.Equal(WebRequestResult.ConnectionError, aborted.Result);
        Assert.Equal("Request aborted", aborted.Error);
        Assert.Equal(0, aborted.ResponseCode);
        Assert.Equal(WebRequestResult.ConnectionError, slow.Result);
        Assert.Equal("Request timeout", slow.Error);
        Assert.Equal(0, slow.ResponseCode);
        Assert.Null(slow.GetResponseHeaders());
    }

    [Fact]
    public void UnreachableHostIsAConnectionError()
    {
        string url;
        // Starting and disposing a server gives a well-formed address on a port where that server
        // no longer listens.
        using (var closed = new LoopbackServer())
        {
            url = closed.Url("hello");
        }

        using WebRequest request = WebRequest.Get(url);
        request.SendWebRequest();
        Wait(request);
        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Equal(0, request.ResponseCode);
        Assert.NotNull(request.Error);
    }

    [Fact]
    public void DownloadWritesTheBodyToAFileAndAFailedOneLeavesNoPart()
    {
        string target = Path.Combine(host.DataFolder, "downloads", "blob.bin");
        using WebRequest request = WebRequest.GetFile(server.Url("blob"), target);
        request.SendWebRequest();
        Wait(request);
        Assert.Equal(WebRequestResult.Success, request.Result);
        byte[] bytes = File.ReadAllBytes(target);
        Assert.Equal(100_000, bytes.Length);
        // Byte i of the page is i * 7 cut to 8 bits, so the last one is 699,993 modulo 256 = 89; a
        // match shows that the end arrived in place.
        Assert.Equal(unchecked((byte)(99_999 * 7)), bytes[^1]);
        Assert.Equal(100_000ul, request.DownloadedBytes);

        using WebRequest failed = WebRequest.GetFile(server.Url("slow"), target);
        ((DownloadHandlerFile)failed.DownloadHandler!).RemoveFileOnAbort = true;
        // The target still holds the finished blob from the first download. After the timeout it
        // must be gone too, because RemoveFileOnAbort is set.
        failed.Timeout = 1;
        failed.SendWebRequest();
        Wait(failed);
        Assert.False(File.Exists(target));
        Assert.False(File.Exists(target + ".part"));
    }

    [Fact]
    public void A_redirect_is_followed_only_on_the_same_host()
    {
        // Same address as the main server but another port, which is enough to count as another
        // host.
        using var other = new LoopbackServer();
        // The port is reused with the name localhost, so the last case differs from the server's
        // address in host name alone.
        string port = new Uri(server.Prefix).Port.ToString(System.Globalization.CultureInfo.InvariantCulture);
        (string To, bool Followed)[] cases =
        [
            (server.Url("hello"), true),
            ("/hello", true),
            (other.Url("hello"), false),
            ($"http://localhost:{port}/hello", false),
        ];

        foreach ((string to, bool followed) in cases)
        {
            using WebRequest request = WebRequest.Get(server.Url("redirect?to=" + Uri.EscapeDataString(to)));
            request.SendWebRequest();
            Wait(request);
            if (followed)
            {
                Assert.Equal(WebRequestResult.Success, request.Result);
                Assert.Equal("hello, мир", request.DownloadHandler!.Text);
            }
            else
            {
                Assert.Equal(WebRequestResult.ConnectionError, request.Result);
                // The server did answer with 302, but a refused redirect shows no status and no
                // headers.
                Assert.Equal(0, request.ResponseCode);
                Assert.Contains("another host refused", request.Error, StringComparison.Ordinal);
                Assert.Null(request.GetResponseHeaders());
            }
        }
    }

    /// <summary>
    /// The cases cover a plain body, one sent in chunks and one that is small on the wire but
    /// unpacks to 8 MB, so the limit has to count unpacked bytes as they arrive.
    /// </summary>
    [Theory]
    [InlineData("blob", 50_000)]
    [InlineData("chunked", 50_000)]
    [InlineData("bomb", 1024 * 1024)]
    public void A_body_over_the_limit_is_refused(string path, long limit)
    {
        using WebRequest request = WebRequest.Get(server.Url(path));
        request.MaxResponseBytes = limit;
        request.SendWebRequest();
        Wait(request);

        Assert.Equal(WebRequestResult.DataProcessingError, request.Result);
        Assert.Equal(0, request.ResponseCode);
        Assert.Contains("limit", request.Error, StringComparison.Ordinal);
        Assert.True(request.DownloadedBytes <= (ulong)limit);

        using WebRequest unlimited = WebRequest.Get(server.Url(path));
        // Zero means no limit; loading the same page this way shows that the limit caused the
        // failure above.
        unlimited.MaxResponseBytes = 0;
        unlimited.SendWebRequest();
        Wait(unlimited);
        Assert.Equal(WebRequestResult.Success, unlimited.Result);
    }

    [Fact]
    public void FileUrlsReadLocalFiles()
    {
        string file = Path.Combine(host.DataFolder, "local.txt");
        File.WriteAllText(file, "local text");
        using WebRequest request = WebRequest.Get(new Uri(file).AbsoluteUri);
        request.SendWebRequest();
        Wait(request);
        Assert.Equal(WebRequestResult.Success, request.Result);
        // A file has no HTTP status, so 0 goes with success here and Result is what tells success
        // from failure.
        Assert.Equal(0, request.ResponseCode);
        Assert.Equal("local text", request.DownloadHandler!.Text);

        using WebRequest missing = WebRequest.Get(new Uri(file + ".none").AbsoluteUri);
        missing.SendWebRequest();
        Wait(missing);
        Assert.Equal(WebRequestResult.ConnectionError, missing.Result);
    }

    [Fact]
    public void CompletionResumesAwaitsAndRoutinesInsideTheFrameOnTheMainThread()
    {
        using WebRequest awaited = WebRequest.Get(server.Url("hello"));
        (int Thread, bool InFrame)? resumed = null;
        async Task Send()
        {
            await awaited.SendWebRequest();
            resumed = (Environment.CurrentManagedThreadId, EngineLoop.InFrame);
        }

        // Send runs on this thread up to its await, so the request is already under way when Wait
        // starts stepping.
        Task pending = Send();
        Wait(awaited);
        // A further frame lets the awaiting code resume if that did not happen in the frame that
        // ended Wait.
        host.Step();
        Assert.True(pending.IsCompletedSuccessfully);
        Assert.Equal((MainThread.ManagedThreadId, true), resumed);

        var runner = new GameObject("net").AddComponent<Runner>();
        using WebRequest yielded = WebRequest.Get(server.Url("hello"));
        string? text = null;
        IEnumerator Routine()
        {
            yield return yielded.SendWebRequest();
            text = yielded.DownloadHandler!.Text;
        }

        runner.StartRoutine(Routine());
        Wait(yielded);
        host.Step();
        Assert.Equal("hello, мир", text);
    }

    [Fact]
    public void An_ended_transfer_can_be_published_before_the_next_frame_and_only_once()
    {
        // While a transfer is in flight there is nothing to publish. (A quick local reply may end before any check.)
        using (WebRequest slow = WebRequest.Get(server.Url("slow")))
        {
            slow.SendWebRequest();
            Assert.False(slow.PublishIfEnded());
            slow.Abort();
        }

        using WebRequest request = WebRequest.Get(server.Url("hello"));
        int completions = 0;
        // Subscribing after the send is early enough, since completion is announced by a frame or
        // by PublishIfEnded, and neither has run for this request.
        request.SendWebRequest().Completed += _ => completions++;

        // No frame runs: the outcome waits on the worker's side until it is asked for.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!request.PublishIfEnded())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), "The transfer did not end in time.");
            Thread.Sleep(1);
        }

        // A frame count of 0 proves that the polling loop above, and not a frame, published the
        // result.
        Assert.Equal(0, Time.FrameCount);
        Assert.Equal((200, "hello, мир", 1), ((int)request.ResponseCode, request.DownloadHandler!.Text, completions));

        // The posted publication of the same outcome changes nothing.
        host.RunFrames(2);
        Assert.Equal(1, completions);
        Assert.Equal(WebRequestResult.Success, request.Result);
        Exception? offMainThread = null;
        // The exception is recorded inside the worker, where an unhandled one would end the
        // process; Join makes sure it is stored before it is checked.
        var worker = new Thread(() => offMainThread = Record.Exception(() => request.PublishIfEnded()));
        worker.Start();
        worker.Join();
        Assert.IsType<InvalidOperationException>(offMainThread);
    }

    /// <summary>
    /// Gives the routine a component to run on.
    /// </summary>
    private sealed class Runner : Behaviour
    {
    }
}
