/*
 * Serves real HTTP on the loopback interface so that client code can be tested against scripted
 * replies. The constructor starts a background accept loop, which hands each request to its own
 * task; that task records the request, asks Handler for a Reply and writes it out. The request
 * list is shared between those tasks and the test, so it is used under its own lock. Dispose ends
 * the loop and cuts short replies that are still waiting.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Anvilory.TestSupport;

/// <summary>An HTTP server on 127.0.0.1 only, on a free port, answering each request through <see cref="Handler"/>. Stops on dispose.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly List<Received> requests = [];
    private readonly CancellationTokenSource stop = new();

    public LoopbackServer()
    {
        // Must come before Prefix is read, since the address is built from Port.
        Port = FreePort();
        listener.Prefixes.Add(Prefix);
        listener.Start();
        _ = Task.Run(AcceptAsync);
    }

    public int Port { get; }

    /// <summary>The server's address without a trailing "/".</summary>
    public string Endpoint => $"http://127.0.0.1:{Port}";

    /// <summary>The server's address with a trailing "/".</summary>
    public string Prefix => Endpoint + "/";

    /// <summary>Answers a request; by default 200 with an empty body.</summary>
    public Func<Received, Reply> Handler { get; set; } = _ => new Reply(200);

    /// <summary>
    /// Gives a copy taken under the lock, so a caller can enumerate it while more requests arrive.
    /// </summary>
    public IReadOnlyList<Received> Requests
    {
        get
        {
            lock (requests)
            {
                return [.. requests];
            }
        }
    }

    public string Url(string path) => Prefix + path.TrimStart('/');

    /// <summary>Answers the given replies in turn, the last one from then on.</summary>
    public void Answer(params Reply[] replies)
    {
        // Captured by the lambda and shared by concurrent requests, hence the interlocked
        // increment. With two replies the indexes run 0, 1, 1 and so on. At least one reply is
        // needed.
        int next = 0;
        Handler = _ => replies[Math.Min(Interlocked.Increment(ref next) - 1, replies.Length - 1)];
    }

    public void Dispose()
    {
        // Cancels delayed replies and the loop condition; closing the listener then makes the
        // pending GetContextAsync throw, which ends the loop.
        stop.Cancel();
        listener.Close();
    }

    /// <summary>A loopback port with nothing listening on it.</summary>
    public static int FreePort()
    {
        // Port 0 lets the system pick a free port, which must be read before Stop releases it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task AcceptAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            // Not awaited, so a delayed reply does not hold up the next request.
            _ = Task.Run(() => AnswerAsync(context));
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        try
        {
            HttpListenerRequest request = context.Request;
            string body;
            using (var reader = new StreamReader(request.InputStream, Encoding.UTF8))
            {
                body = await reader.ReadToEndAsync();
            }

            var received = new Received(request.HttpMethod, request.RawUrl ?? string.Empty, request.Headers, body, request.ContentType, DateTime.UtcNow);
            // Recorded before Handler runs, so a handler, or a test whose client has its response,
            // already finds the request in Requests.
            lock (requests)
            {
                requests.Add(received);
            }

            Reply reply = Handler(received);
            if (reply.DelayMilliseconds > 0)
            {
                // Dispose cancels this wait; the exception is swallowed below and no reply is
                // sent.
                await Task.Delay(reply.DelayMilliseconds, stop.Token);
            }

            HttpListenerResponse response = context.Response;
            response.StatusCode = reply.Status;
            if (reply.ContentType != null)
            {
                response.ContentType = reply.ContentType;
            }

            foreach ((string name, string value) in reply.Headers ?? [])
            {
                response.Headers[name] = value;
            }

            byte[] bytes = reply.Bytes ?? Encoding.UTF8.GetBytes(reply.Body);
            // A 304 response carries no body, so neither a length nor any bytes are set for it.
            if (reply.Status != 304)
            {
                if (reply.Chunked)
                {
                    response.SendChunked = true;
                }
                else
                {
                    // The length has to be set before the first write, which sends the headers. It
                    // counts encoded bytes, not characters: "é" gives 2.
                    response.ContentLength64 = bytes.Length;
                }

                await response.OutputStream.WriteAsync(bytes);
            }

            response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or IOException or OperationCanceledException or InvalidOperationException)
        {
            // The client went away or the server is stopping.
        }
    }
}
