using System.Diagnostics;
using System.Globalization;
using Anvilory.Desktop.Tests.Game;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Bench;

/// <summary>
/// Plays the whole level several times in one process and prints the wall time and frames of each stage, between the
/// script's marks: the first level cold (JIT included), the others warm. Run with <c>--stages [levels]</c>.
/// </summary>
internal static class WholeLevelStages
{
    private const int Seed = 7;

    public static void Run(int levels)
    {
        LevelBench.Prepare();
        LevelScript script = LevelScripts.WholeLevel(LevelGeometry.Measure());
        // Each stage is named by the mark it starts at and ends at the next; the menu and the tap's fly-in come first.
        List<KeyValuePair<string, int>> marks = script.Marks.ToList();
        var stages = new List<(string Name, int Last)> { ("Menu", LevelWindow.MenuTapFrame - 1), ("Fly-in", marks[0].Value) };
        for (int i = 1; i < marks.Count; i++)
        {
            stages.Add((marks[i - 1].Key, marks[i].Value));
        }

        for (int level = 0; level < levels; level++)
        {
            var clock = Stopwatch.StartNew();
            using var game = new HeadlessGame(Seed);
            double startup = clock.Elapsed.TotalMilliseconds;
            int startupFrames = Time.FrameCount;
            InputScript input = script.Parse();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"level {level + 1} ({(level == 0 ? "cold" : "warm")}): start-up {startup:0.0} ms, {startupFrames} frames"));
            double played = 0;
            int playedFrames = 0;
            foreach ((string name, int last) in stages)
            {
                int from = Time.FrameCount;
                long allocated = GC.GetAllocatedBytesForCurrentThread();
                int collections = GC.CollectionCount(0);
                long start = Stopwatch.GetTimestamp();
                game.Run(input, last);
                double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                int frames = Time.FrameCount - from;
                double kilobytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / 1024.0;
                collections = GC.CollectionCount(0) - collections;
                played += ms;
                playedFrames += frames;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {name,-12} {frames,5} frames {ms,8:0.0} ms {(frames > 0 ? ms * 1000 / frames : 0),7:0} us/frame {(frames > 0 ? kilobytes / frames : 0),7:0.0} KB/frame {collections,3} GCs"));
            }

            if (game.Manager.GameState != GameStateType.Menu || ServicesHub.Instance.PlayerDataService.CurrentLevel != 1)
            {
                throw new InvalidOperationException("The level did not end at the next level's menu:\n" + game.LogText);
            }

            double gameSeconds = playedFrames / 60.0;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  played {playedFrames} frames = {gameSeconds:0.00} s of game time in {played / 1000:0.000} s: {gameSeconds * 1000 / played:0}x real time"));
        }
    }
}
