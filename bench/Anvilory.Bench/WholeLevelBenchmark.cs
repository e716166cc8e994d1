using Anvilory.Desktop.Tests.Game;
using Anvilory.Game;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Services;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Anvilory.Bench;

/// <summary>
/// One whole level headless, end to end, on the whole-level window script: start-up to the menu, grinding, sharpening,
/// polishing, the cut, the result, the chest declined and the customer's change back to the menu. Each launch plays
/// one level from a fresh start, cold (a second level in one process stays at its menu, so none is played); its game time is <see cref="GameSeconds"/>, printed at setup, so game time over wall
/// time is that over the mean.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 5, warmupCount: 0, iterationCount: 1, invocationCount: 1)]
public class WholeLevelBenchmark
{
    private const int Seed = 7;

    private LevelScript? script;
    private InputScript? input;

    /// <summary>Game seconds one level runs, at the fixed step of 60 frames a second.</summary>
    public static float GameSeconds { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        HeadlessHost.DefaultLayers = GameInstall.Layers;
        HeadlessHost.DefaultIdentity = GameInstall.Identity;
        script = LevelScripts.WholeLevel(LevelGeometry.Measure());
        input = script.Parse();
        GameSeconds = script["End"] / 60f;
        Console.WriteLine($"// one level is {script["End"]} frames, {GameSeconds:0.0} s of game time");
    }

    [Benchmark]
    public void WholeLevel()
    {
        using var game = new HeadlessGame(Seed);
        game.Run(input!, script!["End"]);
        if (game.Manager.GameState != GameStateType.Menu || ServicesHub.Instance.PlayerDataService.CurrentLevel != 1 || Time.FrameCount < script["End"])
        {
            throw new InvalidOperationException($"The level did not end at the next level's menu (frame {Time.FrameCount}):\n" + game.LogText);
        }
    }
}
