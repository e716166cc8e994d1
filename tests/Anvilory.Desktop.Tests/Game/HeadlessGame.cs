using Anvilory.Engine.UI.Typography;
using Anvilory.Game.Content;
using Anvilory.Game.Core.Cut;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.Grinder;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Ads;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Desktop.Tests.Game;

/// <summary>
/// The game scene on a headless host of the program's size, taken to its menu; keeps the log. Scripts run here frame
/// for frame as the program runs them, so a failing window test can be replayed and inspected. Engine state is
/// process-wide: one game at a time, whichever window test starts it.
/// </summary>
internal sealed class HeadlessGame : IDisposable
{
    private static readonly TimeSpan MenuWait = TimeSpan.FromSeconds(20);

    // The flying texts' templates are named FlyingTextPositive and FlyingTextNegative.
    private const string FlyingTextName = "FlyingText";

    /// <summary>Held by whoever runs the engine in this process while window tests run side by side.</summary>
    internal static readonly SemaphoreSlim OneAtATime = new(1, 1);

    private readonly List<string> log = [];
    private bool disposed;

    /// <param name="dataFolder">A data folder to keep (a later game may start on it); a fresh one, removed at dispose, when null.</param>
    public HeadlessGame(int? seed = null, int width = LevelWindow.Width, int height = LevelWindow.Height, string? dataFolder = null)
    {
        OneAtATime.Wait();
        try
        {
            // Outside the consent region, as the window runs are: the consent window would hold start-up until answered.
            Environment.SetEnvironmentVariable(MediationStandInSettings.GeographyVariable, "Other");
            Log.MessageLogged += OnLog;
            Host = HeadlessHost.Start(new HeadlessOptions { RunLoadTimeHooks = true, Seed = seed, DataFolder = dataFolder, ScreenWidth = width, ScreenHeight = height });
            SceneManager.LoadScene(GameScene.Name);
            Manager = GameManagerLink.Current as GameManager ?? throw new InvalidOperationException("The game scene made no game manager.");
            // The menu is the first state; a chest left owed by an earlier run is shown over it in the same frame.
            RunStart();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    // Set unless the start failed, which disposes and rethrows.
    public HeadlessHost Host { get; } = null!;

    public GameManager Manager { get; } = null!;

    public LevelController? Level => ServicesHub.Instance.LevelService.ActiveLevel;

    /// <summary>The log so far, one message a line.</summary>
    public string LogText
    {
        get
        {
            lock (log)
            {
                return string.Join('\n', log);
            }
        }
    }

    /// <summary>Where the window shows a world point, in pixels from the bottom-left.</summary>
    public Vector2 ToScreen(Vector3 world)
    {
        Vector3 s = Manager.GameCamera!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>The screen rectangle of the renderers' world bounds, all eight corners projected.</summary>
    public (Vector2 Min, Vector2 Max) ScreenBounds(IEnumerable<Renderer> renderers)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Renderer r in renderers)
        {
            Vector3 a = r.Bounds.Min, b = r.Bounds.Max;
            for (int i = 0; i < 8; i++)
            {
                Vector2 p = ToScreen(new Vector3((i & 1) == 0 ? a.X : b.X, (i & 2) == 0 ? a.Y : b.Y, (i & 4) == 0 ? a.Z : b.Z));
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        }

        return (min, max);
    }

    /// <summary>The finish show's ideal blade while it stands, else null.</summary>
    public GameObject? IdealBlade =>
        EngineObject.FindObjectsOfType<Transform>().Select(t => t.GameObject).FirstOrDefault(g => g.Name.StartsWith(SwordMovement.PerfectPrefix, StringComparison.Ordinal));

    /// <summary>The middle of a blade whose root stands at <paramref name="root"/>: the level's blade rises from its root.</summary>
    public Vector3 BladeMiddle(Transform root) =>
        root.Position + new Vector3(0f, DataHub.Instance.Shapes.GetData(Level!.ShapeType).WorldSize.Y / 2f, 0f);

    /// <summary>Where the window shows the middle of each damage number in flight.</summary>
    public IReadOnlyList<Vector2> DamageNumbers() =>
    [
        .. EngineObject.FindObjectsOfType<Text>()
            .Where(t => t.GameObject.Name.StartsWith(FlyingTextName, StringComparison.Ordinal) && t.Canvas != null)
            .Select(t => t.Canvas!.WorldToScreenPoint(t.Transform.Position)),
    ];

    /// <summary>Taps the menu and waits out the grinder's fly-in; the level's own geometry, measured on screen.</summary>
    public LevelGeometry MeasureLevel()
    {
        InputFeed.PointerDown(0, LevelWindow.MenuTap);
        Host.Step();
        InputFeed.PointerUp(0, LevelWindow.MenuTap);
        Host.RunUntil(() => Manager.GameState == GameStateType.InGame, 60);
        Host.RunSeconds(GrinderAppearance.FlyInSeconds + 0.2f);
        LevelController level = Level ?? throw new InvalidOperationException("No level after the tap.");
        Rect blade = level.MeshGenerator!.MeshBoundingRect;
        Vector3 grinder = level.GrinderMotion!.Transform.Position;
        Vector2 bottom = ToScreen(new Vector3(blade.Center.X, blade.YMin, grinder.Z));
        Vector2 top = ToScreen(new Vector3(blade.Center.X, blade.YMax, grinder.Z));
        return new LevelGeometry(ToScreen(grinder), bottom, top, (top.Y - bottom.Y) / blade.Height);
    }

    /// <summary>Runs a script up to <paramref name="lastFrame"/> of the run; frames of it already past are fed at once.</summary>
    public void Run(InputScript script, int lastFrame) => Host.RunScript(script, lastFrame - Time.FrameCount);

    /// <summary>
    /// Runs the script a frame at a time until <paramref name="done"/> holds, at most up to <paramref name="lastFrame"/>:
    /// the frame it first held at, or null.
    /// </summary>
    public int? RunUntil(InputScript script, Func<bool> done, int lastFrame)
    {
        while (!done())
        {
            if (Time.FrameCount >= lastFrame)
            {
                return null;
            }

            Run(script, Time.FrameCount + 1);
        }

        return Time.FrameCount;
    }

    // Paced at 60 frames a second until the menu, as the window's start is: start-up waits on worker threads and
    // loopback replies, and paced it takes about as many frames however busy the machine is, so that a script's first
    // tap finds the menu in a replay as in the window.
    private void RunStart()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        int frames = 0;
        while (Manager.GameState == GameStateType.None)
        {
            if (clock.Elapsed > MenuWait)
            {
                throw new TimeoutException("The game did not reach its menu:\n" + LogText);
            }

            Host.Step();
            frames++;
            TimeSpan left = TimeSpan.FromSeconds(frames / 60.0) - clock.Elapsed;
            if (left > TimeSpan.Zero)
            {
                Thread.Sleep(left);
            }
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        Host?.Dispose();
        Log.MessageLogged -= OnLog;
        OneAtATime.Release();
    }

    private void OnLog(LogEntry entry)
    {
        lock (log)
        {
            log.Add(entry.Level + " " + entry.Message);
        }
    }
}
