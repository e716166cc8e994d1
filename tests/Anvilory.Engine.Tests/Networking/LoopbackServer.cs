/*
 * Runs a small HTTP server on the loopback address for network tests. The constructor picks a
 * port, starts the listener and then the accept loop, which hands each request to Handle on its
 * own task. Handle picks a reply by path, and /echo also leaves what it received in LastEcho for a
 * test to read. Dispose cancels the shared token, closes the listener and waits for the loop,
 * which ends delays and accepts alike.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Anvilory.Engine.Tests.Networking;

/// <summary>An HTTP server on 127.0.0.1 for one test; routes answer by path. Stops on dispose.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly CancellationTokenSource stop = new();
    private readonly Task loop;

    public LoopbackServer()
    {
        int port = FreePort();
        Prefix = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(Prefix);
        listener.Start();
        // The loop starts after the listener, because accepting on a listener that is not running
        // throws, and AcceptLoop would take that as a stop and return.
        loop = Task.Run(AcceptLoop);
    }

    public string Prefix { get; }

    /// <summary>What the last request to /echo carried.</summary>
    public (string Method, string Body, string? ContentType, string[] HeaderNames, string? Custom) LastEcho { get; private set; }

    /// <summary>
    /// Prefix ends with a slash, so leading slashes are cut and both "hello" and "/hello" work.
    /// </summary>
    public string Url(string path) => Prefix + path.TrimStart('/');

    public void Dispose()
    {
        // Cancelling first wakes a waiting /slow reply and makes the loop condition false;
        // stopping the listener then breaks the pending accept, which takes no token.
        stop.Cancel();
        listener.Stop();
        listener.Close();
        try
        {
            // The wait is bounded at two seconds so teardown cannot hang on the loop; handlers
            // still running are not awaited.
            loop.Wait(2000);
        }
        catch (AggregateException)
        {
        }
    }

    /// <summary>
    /// Port 0 asks the system for a free port, which is read back and released, since the listener
    /// prefix needs a real number.
    /// </summary>
    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            // Not awaited, so a /slow request does not hold up the next accept.
            _ = Task.Run(() => Handle(context));
        }
    }

    private async Task Handle(HttpListenerContext context)
    {
        HttpListenerResponse response = context.Response;
        // Nobody observes this task, so a cancelled delay or a client that hung up ends quietly in
        // the catch below.
        try
        {
            switch (context.Request.Url!.AbsolutePath)
            {
                case "/hello":
                    response.AddHeader("X-Reply", "yes");
                    await Write(response, 200, "text/plain", "hello, мир");
                    break;
                case "/echo":
                    string body = await new StreamReader(context.Request.InputStream, Encoding.UTF8).ReadToEndAsync();
                    // Set before the reply is written, so a client that has its answer can read
                    // LastEcho.
                    LastEcho = (context.Request.HttpMethod, body, context.Request.ContentType, context.Request.Headers.AllKeys.Select(k => k ?? string.Empty).ToArray(), context.Request.Headers["X-Custom"]);
                    await Write(response, 201, "text/plain", "got " + body.Length);
                    break;
                case "/blob":
                    byte[] blob = Enumerable.Range(0, 100_000).Select(i => (byte)(i * 7)).ToArray();
                    response.StatusCode = 200;
                    response.ContentLength64 = blob.Length;
                    await response.OutputStream.WriteAsync(blob);
                    response.Close();
                    break;
                case "/redirect":
                    // Sends the client on to the URL in the query ("?to=...").
                    response.StatusCode = 302;
                    // A query of "?to=%2Fhello" ends up as "/hello".
                    response.RedirectLocation = Uri.UnescapeDataString(context.Request.Url.Query.TrimStart('?').Replace("to=", string.Empty, StringComparison.Ordinal));
                    response.Close();
                    break;
                case "/chunked":
                    // 100,000 bytes without a length, so only counting can stop it.
                    response.StatusCode = 200;
                    response.SendChunked = true;
                    await response.OutputStream.WriteAsync(new byte[100_000]);
                    response.Close();
                    break;
                case "/bomb":
                    // A small gzip body that expands to 8 MB.
                    using (var packed = new MemoryStream())
                    {
                        // The gzip stream must be closed before packed is read, since closing
                        // writes its last bytes; leaveOpen keeps packed usable.
                        using (var gzip = new System.IO.Compression.GZipStream(packed, System.IO.Compression.CompressionLevel.SmallestSize, leaveOpen: true))
                        {
                            gzip.Write(new byte[8 * 1024 * 1024]);
                        }

                        response.StatusCode = 200;
                        response.AddHeader("Content-Encoding", "gzip");
                        response.ContentLength64 = packed.Length;
                        await response.OutputStream.WriteAsync(packed.ToArray());
                        response.Close();
                    }

                    break;
                case "/slow":
                    await Task.Delay(10_000, stop.Token);
                    await Write(response, 200, "text/plain", "late");
                    break;
                default:
                    await Write(response, 404, "text/plain", "no such page");
                    break;
            }
        }
        catch (Exception e) when (e is OperationCanceledException or HttpListenerException or ObjectDisposedException or IOException)
        {
        }
    }

    private static async Task Write(HttpListenerResponse response, int status, string type, string text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        response.StatusCode = status;
        response.ContentType = type;
        // The length counts bytes: "hello, мир" is 10 characters but 13 bytes in UTF-8.
        response.ContentLength64 = bytes.Length;
        await response.OutputStream.WriteAsync(bytes);
        response.Close();
    }
}
