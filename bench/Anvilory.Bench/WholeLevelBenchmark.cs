using Anvilory.Desktop.Tests.Game;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Services;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Anvilory.Bench;

/// <summary>
/// One whole level headless, end to end, on the whole-level window script: from the menu tap through grinding,
/// sharpening, polishing, the cut, the result, the chest declined and the customer's change back to the next level's
/// menu, 2,597 frames or 43.3 s of game time. Each iteration starts a fresh game and waits for its menu outside the
/// measurement; fifteen warm-up levels let the JIT settle first (<c>--stages</c> prints the cold level, start-up and
/// each stage apart). Game time over wall time is <see cref="GameSeconds"/> over the mean.
/// Measured on 15 cores at a load of about 25: 154 to 164 ms mean over two runs (124 to 222 ms a level), 265 to 280
/// times real time; with the data folder on the real disk instead of the memory disk, 215 ms (200 times), the prefs'
/// flushed saves taking the rest.
/// The first level of a process, cold, plays in about 1.7 s (26 times) after about 190 ms of start-up.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 15, iterationCount: 15, invocationCount: 1)]
public class WholeLevelBenchmark
{
    private const int Seed = 7;

    private LevelScript? script;
    private InputScript? input;
    private HeadlessGame? game;

    /// <summary>Game seconds from the menu tap to the next menu, at the fixed step of 60 frames a second.</summary>
    public static float GameSeconds { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        LevelBench.Prepare();
        script = LevelScripts.WholeLevel(LevelGeometry.Measure());
        GameSeconds = (script["End"] - LevelWindow.MenuTapFrame + 1) / 60f;
        Console.WriteLine($"// one level is {script["End"] - LevelWindow.MenuTapFrame + 1} frames from the menu tap, {GameSeconds:0.00} s of game time");
    }

    [IterationSetup]
    public void StartGame()
    {
        // A script is read once: it remembers how far it has been fed.
        input = script!.Parse();
        game = new HeadlessGame(Seed);
        game.Run(input, LevelWindow.MenuTapFrame - 1);
    }

    [Benchmark]
    public void WholeLevel()
    {
        game!.Run(input!, script!["End"]);
        if (game.Manager.GameState != GameStateType.Menu || ServicesHub.Instance.PlayerDataService.CurrentLevel != 1)
        {
            throw new InvalidOperationException($"The level did not end at the next level's menu (frame {Time.FrameCount}):\n" + game.LogText);
        }
    }

    [IterationCleanup]
    public void EndGame() => game?.Dispose();
}
