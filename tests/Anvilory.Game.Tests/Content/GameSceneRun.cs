using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Online.AbTests;
using Anvilory.Game.Content;
using Anvilory.Game.Core.State;

namespace Anvilory.Game.Tests.Content;

/// <summary>
/// A headless run of the Game scene with load-time hooks, on a copy of the shipped content whose A/B endpoint is a
/// loopback server of the test assembly's own that answers an empty manifest to everything; records the engine log. The server and
/// the copy live for the process, since the settings asset naming the endpoint stays cached across runs.
/// </summary>
internal sealed class GameSceneRun : IDisposable
{
    public static readonly TimeSpan Wait = TimeSpan.FromSeconds(10);

    private static readonly Lazy<LoopbackContent> Shared = new(() => new LoopbackContent());

    private readonly List<LogEntry> messages = [];

    public GameSceneRun()
    {
        Log.MessageLogged += OnLog;
        Host = HeadlessHost.Start(new HeadlessOptions { RunLoadTimeHooks = true, ContentRoot = Shared.Value.ContentRoot });
    }

    public HeadlessHost Host { get; }

    public void ClearMessages()
    {
        lock (messages)
        {
            messages.Clear();
        }
    }

    /// <summary>The messages logged so far, on any thread.</summary>
    public IReadOnlyList<LogEntry> Messages
    {
        get
        {
            lock (messages)
            {
                return [.. messages];
            }
        }
    }

    /// <summary>Requests the loopback server has answered in this process.</summary>
    public static int Requests => Shared.Value.Requests;

    /// <summary>Loads the scene and runs frames until the game shows its menu.</summary>
    public GameManager StartToMenu()
    {
        SceneManager.LoadScene(GameScene.Name);
        GameManager manager = Assert.IsType<GameManager>(GameManagerLink.Current);
        Assert.Equal(Shared.Value.Endpoint, Assert.IsType<AbTestServiceSettings>(Services.GetService<IAbTestServiceSettings>()).Endpoint);
        Assert.True(Host.RunUntil(() => manager.GameState == GameStateType.Menu, Wait), string.Join("\n", Messages.Select(e => e.Level + " " + e.Message)));
        return manager;
    }

    public void Dispose()
    {
        Host.Dispose();
        Log.MessageLogged -= OnLog;
    }

    private void OnLog(LogEntry entry)
    {
        lock (messages)
        {
            messages.Add(entry);
        }
    }

    private sealed class LoopbackContent : IDisposable
    {
        // Answers an empty manifest to everything.
        private readonly LoopbackServer server = new() { Handler = _ => new Reply(200, "{}") { ContentType = "application/json" } };

        public LoopbackContent()
        {
            Endpoint = server.Endpoint + "/v2";
            CopyDirectory(Path.Combine(AppContext.BaseDirectory, "content"), ContentRoot);
            File.WriteAllText(Path.Combine(ContentRoot, "Resources", "AbTestServerSettings.json"), $"{{ \"endpoint\": \"{Endpoint}\" }}");

            // Outside the consent region: the consent window would hold start-up until a player answers it.
            File.WriteAllText(Path.Combine(ContentRoot, "Resources", "MediationStandInSettings.json"), "{ \"userGeography\": \"Other\" }");
            AppDomain.CurrentDomain.ProcessExit += (_, _) => Dispose();
        }

        public string ContentRoot { get; } = Path.Combine(Path.GetTempPath(), "anvilory-game-content-" + Guid.NewGuid().ToString("N"));

        public string Endpoint { get; }

        public int Requests => server.Requests.Count;

        public void Dispose()
        {
            server.Dispose();
            Directory.Delete(ContentRoot, true);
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
    }
}
