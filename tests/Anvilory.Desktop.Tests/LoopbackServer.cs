/*
 * Answers every HTTP request on a loopback port with an empty JSON object and counts the requests.
 * The constructor picks the port, starts the listener and launches one background loop, which
 * answers requests one after another until the listener closes at process exit.
 */
using System.Net;
using System.Net.Sockets;

namespace Anvilory.Desktop.Tests;

/// <summary>An HTTP server on 127.0.0.1 only, for the test process's lifetime, answering an empty JSON object to everything.</summary>
internal sealed class LoopbackServer
{
    private static readonly byte[] EmptyObject = "{}"u8.ToArray();

    private readonly HttpListener listener = new();
    private int requests;

    public LoopbackServer()
    {
        // Port 0 lets the system choose a free port; the probe has to let go of it before the
        // listener can bind the same number.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        Endpoint = $"http://127.0.0.1:{port}/v2";
        _ = Task.Run(AnswerAsync);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => listener.Close();
    }

    public string Endpoint { get; }

    public int Requests => Volatile.Read(ref requests);

    private async Task AnswerAsync()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Closing the listener makes the pending wait throw, which ends the loop quietly.
                return;
            }

            // Counted before the answer goes out, so a caller holding its answer is already in
            // Requests.
            Interlocked.Increment(ref requests);
            context.Response.ContentType = "application/json";
            context.Response.ContentLength64 = EmptyObject.Length;
            await context.Response.OutputStream.WriteAsync(EmptyObject);
            context.Response.Close();
        }
    }
}
