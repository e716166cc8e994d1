using System.Collections.Specialized;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Anvilory.Framework.Tests.Online.Http;

/// <summary>A request as the server received it.</summary>
internal sealed record Received(string Method, string RawUrl, NameValueCollection Headers, string Body, string? ContentType, DateTime At);

/// <summary>What the server answers: status, body, headers, and a wait before answering.</summary>
internal sealed record Reply(int Status, string Body = "", Dictionary<string, string>? Headers = null, int DelayMilliseconds = 0);

/// <summary>An HTTP server on 127.0.0.1 only, on a free port, answering each request through <see cref="Handler"/>.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly List<Received> requests = [];
    private readonly CancellationTokenSource stop = new();

    public LoopbackServer()
    {
        Port = FreePort();
        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        listener.Start();
        _ = Task.Run(AcceptAsync);
    }

    public int Port { get; }

    public string Endpoint => $"http://127.0.0.1:{Port}";

    /// <summary>Answers a request; by default 200 with an empty body.</summary>
    public Func<Received, Reply> Handler { get; set; } = _ => new Reply(200);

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

    /// <summary>Answers the given replies in turn, the last one from then on.</summary>
    public void Answer(params Reply[] replies)
    {
        int next = 0;
        Handler = _ => replies[Math.Min(Interlocked.Increment(ref next) - 1, replies.Length - 1)];
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Close();
    }

    /// <summary>A loopback port with nothing listening on it.</summary>
    public static int FreePort()
    {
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
            lock (requests)
            {
                requests.Add(received);
            }

            Reply reply = Handler(received);
            if (reply.DelayMilliseconds > 0)
            {
                await Task.Delay(reply.DelayMilliseconds, stop.Token);
            }

            context.Response.StatusCode = reply.Status;
            foreach ((string name, string value) in reply.Headers ?? [])
            {
                context.Response.Headers[name] = value;
            }

            byte[] bytes = Encoding.UTF8.GetBytes(reply.Body);
            if (reply.Status != 304)
            {
                context.Response.ContentLength64 = bytes.Length;
                await context.Response.OutputStream.WriteAsync(bytes);
            }

            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or IOException or OperationCanceledException or InvalidOperationException)
        {
            // The client went away or the server is stopping.
        }
    }
}
