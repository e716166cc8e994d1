using Anvilory.Desktop.Tests.Game;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Services;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Anvilory.Bench;

/// <summary>
/// One whole level headless, end to end, on the whole-level window script: from the menu tap through grinding,
/// sharpening, polishing, the cut, the result, the chest declined and the customer's change back to the next level's
/// menu. Each iteration starts a fresh game and waits for its menu outside the measurement; the warm-up level keeps
/// the JIT out of the figures (<c>--stages</c> prints the cold level and start-up apart). The level's game time is
/// <see cref="GameSeconds"/>, printed at setup, so game time over wall time is that over the mean.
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
