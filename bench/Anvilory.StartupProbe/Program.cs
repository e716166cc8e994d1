using System.Diagnostics;
using Anvilory.Framework.Foundation.Startup;
using Anvilory.Game;
using Anvilory.Game.Content;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Ads;

namespace Anvilory.StartupProbe;

/// <summary>
/// Measures the start of the game without a window: process start to the first frame of the menu, the way the
/// desktop program starts (the game's layers with their load-time hooks, the Game scene, frames at 60 per second).
/// Prints the milliseconds since the process started at each stage; run it several times, the first run after a
/// build also pays for disk caches. <c>--timeline</c> also prints the log, the start of each start-up service with its
/// frame, and the garbage collections and JIT compilations of the start.
/// </summary>
internal static class Program
{
    private const float FrameSeconds = 1f / 60f;
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);

    private static int Main(string[] args)
    {
        DateTime started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        double Since() => (DateTime.UtcNow - started).TotalMilliseconds;

        double main = Since();
        Log.WriteToConsole = false;
        bool timeline = args.Contains("--timeline");
        if (timeline)
        {
            Log.MessageLogged += e => Console.WriteLine($"{(e.TimeUtc - started).TotalMilliseconds,6:F0} [{e.ThreadId}] {e.Message.Split('\n')[0]}");
        }

        // Outside the consent region: a fresh data folder would otherwise hold start-up at the consent window.
        Environment.SetEnvironmentVariable(MediationStandInSettings.GeographyVariable, "Other");
        using var host = HeadlessHost.Start(new HeadlessOptions
        {
            RunLoadTimeHooks = true,
            Layers = GameInstall.Layers,
            Identity = GameInstall.Identity,
            ContentRoot = Path.Combine(AppContext.BaseDirectory, "content"),
            FrameTime = FrameSeconds,
        });
        double engine = Since();
        if (timeline)
        {
            InitializationQueue.Instance.OnServicePreInit += s => Console.WriteLine($"{Since(),6:F0} frame {Time.FrameCount} start {s.GetType().Name}");
        }

        SceneManager.LoadScene(GameScene.Name);
        double scene = Since();
        var clock = Stopwatch.StartNew();
        while (GameManager.InstanceIfExist?.GameState != GameStateType.Menu)
        {
            if (clock.Elapsed > Timeout)
            {
                Console.Error.WriteLine("The menu did not come within " + Timeout.TotalSeconds + " s.");
                return 1;
            }

            host.Step();
            Thread.Sleep(1);
        }

        double menu = Since();
        int menuFrames = Time.FrameCount;
        host.Step();
        double frame = Since();
        if (timeline)
        {
            Console.WriteLine($"Frames to the menu: {menuFrames}; garbage collections {GC.CollectionCount(0)}, {GC.CollectionCount(1)}, {GC.CollectionCount(2)}; paused {GC.GetTotalPauseDuration().TotalMilliseconds:F0} ms");
            Console.WriteLine($"JIT: {System.Runtime.JitInfo.GetCompiledMethodCount()} methods, {System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds:F0} ms; on the main thread {System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true)}, {System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds:F0} ms");
        }

        Console.WriteLine($"main {main:F0} ms, engine started {engine:F0} ms, scene loaded {scene:F0} ms, menu state {menu:F0} ms, first menu frame {frame:F0} ms");
        return 0;
    }
}
