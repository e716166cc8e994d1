/*
 * Checks three level scripts by their effect on the game: grinding to three stars, completing
 * after the first star, and breaking the blade then retrying. Each test measures the geometry and
 * builds its script before constructing its own game, because HeadlessGame holds a one-slot
 * semaphore until disposed and a second one started meanwhile would wait forever. Marks are
 * absolute frame numbers, so successive Run calls on one parsed script carry on from the frame
 * already reached.
 */
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Core.State;
using Xunit.Abstractions;

namespace Anvilory.Desktop.Tests.Game;

/// <summary>The window tests' level scripts played headless, frame for frame, with the game's state read at their marks.</summary>
[Collection(EngineCollection.Name)]
public sealed class LevelScriptTests(ITestOutputHelper output)
{
    // The border and the inside resist a push for a while on purpose; the break script holds its push this long.
    private const int BreakWithinSeconds = 25;

    [Fact]
    public void SlowSweepsAlongBothEdgesWithAFlipGrindTheFirstBlankToThreeStars()
    {
        LevelScript script = LevelScripts.GrindToThreeStars(LevelGeometry.Measure());
        using var game = new HeadlessGame();
        InputScript input = script.Parse();

        game.Run(input, script["OneSide"]);
        LevelController level = game.Level!;
        // Kept as a number now, since the same level is ground further before the final count.
        int oneSide = level.GetStarsCount();
        game.Run(input, script["End"]);

        Assert.Equal(GameStateType.InGame, game.Manager.GameState);
        Assert.Same(level, game.Level);
        Assert.True(oneSide < 3, "one edge alone gave every star");
        Assert.Equal(3, level.GetStarsCount());
        Assert.DoesNotContain("Set state - Fail", game.LogText, StringComparison.Ordinal);
    }

    [Fact]
    public void CompleteAfterTheFirstStarGoesToSharpening()
    {
        LevelScript script = LevelScripts.CompleteAfterFirstStar(LevelGeometry.Measure());
        using var game = new HeadlessGame();
        InputScript input = script.Parse();

        game.Run(input, script["Ground"]);
        Assert.True(game.Level!.GetStarsCount() >= 1, "Complete was tapped before the first star");
        game.Run(input, script["End"]);

        Assert.Equal(GameStateType.Sharpening, game.Manager.GameState);
    }

    [Fact]
    public void APushThroughTheMiddleBreaksTheBladeAndRetryStartsAFreshLevel()
    {
        // Building this script already plays a long push on a headless game of its own to find the
        // break and fail frames.
        LevelScript script = LevelScripts.BreakAndRetry(LevelGeometry.Measure());
        using var game = new HeadlessGame();
        InputScript input = script.Parse();

        game.Run(input, script["InGame"]);
        LevelController broken = game.Level!;
        MeshSplitter splitter = broken.MeshGenerator!.MeshSplitter!;
        int pushed = Time.FrameCount;
        // Steps one frame at a time to stop on the first frame of the break, giving up after 25 *
        // 60 = 1500 frames.
        while (!splitter.IsRunning && Time.FrameCount < pushed + BreakWithinSeconds * 60)
        {
            game.Run(input, Time.FrameCount + 1);
        }

        Assert.True(splitter.IsRunning, "a held push did not break the blade");
        output.WriteLine($"broke after {(Time.FrameCount - pushed) / 60f} s of pushing");
        game.Run(input, script["Fail"]);
        Assert.Equal(GameStateType.Fail, game.Manager.GameState);
        game.Run(input, script["End"]);

        Assert.Equal(GameStateType.InGame, game.Manager.GameState);
        // The variable still holds its reference, so this relies on the engine's own equality,
        // which reports a destroyed object as null.
        Assert.True(broken == null, "the broken level stayed");
        LevelController fresh = game.Level!;
        Assert.NotNull(fresh.GrinderMotion);
        Assert.Equal(0f, fresh.Shape!.Strength!.Progress);
        string log = game.LogText;
        int fail = log.IndexOf("Set state - Fail", StringComparison.Ordinal);
        // The reset is searched for from the failure onwards, so an earlier one does not count; a
        // missing failure gives -1 and skips that search.
        Assert.True(fail >= 0 && log.IndexOf("Set state - Reset", fail, StringComparison.Ordinal) > fail, log);
    }
}
