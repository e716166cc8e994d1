using System.Net;
using Anvilory.Game.Content;
using Anvilory.Game.Core;

namespace Anvilory.Game.Tests.Content;

/// <summary>
/// A headless run of the Game scene with load-time hooks, on a copy of the shipped content whose A/B endpoint is a
/// loopback server of its own that answers 404 to everything; records the engine log.
/// </summary>
internal sealed class GameSceneRun : IDisposable
{
    public static readonly TimeSpan Wait = TimeSpan.FromSeconds(10);

    private readonly string contentRoot = Path.Combine(Path.GetTempPath(), "anvilory-game-content-" + Guid.NewGuid().ToString("N"));
    private readonly HttpListener server = new();
    private int requests;

    public GameSceneRun()
    {
        int port = FreePort();
        server.Prefixes.Add($"http://127.0.0.1:{port}/");
        server.Start();
        _ = Task.Run(AnswerAsync);

        CopyDirectory(Path.Combine(AppContext.BaseDirectory, "content"), contentRoot);
        File.WriteAllText(Path.Combine(contentRoot, "Resources", "AbTestServerSettings.json"), $"{{ \"endpoint\": \"http://127.0.0.1:{port}/v2\" }}");
        Log.MessageLogged += Messages.Add;
        Host = HeadlessHost.Start(new HeadlessOptions { RunLoadTimeHooks = true, ContentRoot = contentRoot });
    }

    public HeadlessHost Host { get; }

    public List<LogEntry> Messages { get; } = [];

    public int Requests => Volatile.Read(ref requests);

    /// <summary>Loads the scene and runs frames until the game shows its menu.</summary>
    public GameManager StartToMenu()
    {
        SceneManager.LoadScene(GameScene.Name);
        GameManager manager = Assert.IsType<GameManager>(GameManager.InstanceIfExist);
        Assert.True(Host.RunUntil(() => manager.GameState == GameStateType.Menu, Wait), string.Join("\n", Messages.Select(e => e.Level + " " + e.Message)));
        return manager;
    }

    public void Dispose()
    {
        Host.Dispose();
        Log.MessageLogged -= Messages.Add;
        server.Close();
        Directory.Delete(contentRoot, true);
    }

    private static int FreePort()
    {
        var probe = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private static void CopyDirectory(string from, string to)
    {
        foreach (string dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        }

        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
        }
    }

    private async Task AnswerAsync()
    {
        while (server.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await server.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            Interlocked.Increment(ref requests);
            context.Response.StatusCode = (int)HttpStatusCode.NotFound;
            context.Response.Close();
        }
    }
}
