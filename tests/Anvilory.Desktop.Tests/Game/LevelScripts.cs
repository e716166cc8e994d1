using Anvilory.Game.Core.State;

namespace Anvilory.Desktop.Tests.Game;

/// <summary>
/// The scripts the level tests play, from the level's measured geometry. Marks: "InGame" once the grinder has flown
/// in, "Ground" after the last grinding step, "Broken" once a push broke the blade, "Fail" once the fail screen is up,
/// "End" when all has settled.
/// </summary>
internal static class LevelScripts
{
    // World units the wheel is pressed in on every leg, and beyond the blade's ends a sweep reaches.
    private const float PressIn = 0.6f;
    private const float SweepOvershoot = 0.2f;

    // World units the break's push drives the wheel in: past the blade's middle.
    private const float BreakPush = 2f;

    // Frames of one sweep along the whole edge: slow enough for the free clearing up to the outline.
    private const int SweepFrames = 110;

    // The grinder's fly-in, a flip and the screens' fades, with a little to spare.
    private const int FlyInFrames = 120;
    private const int FlipFrames = 70;
    private const int SettleFrames = 40;

    // The push is held until the blade gives way (the border and the inside are tough), at most this long; the broken
    // piece falls for 2 s before the level fails, and the fail screen is shown in full a little later.
    private const int BreakPushFrames = 10;
    private const int BreakHoldLimitFrames = 1500;
    private const int FallLimitFrames = 600;
    private const int FailShownFrames = 60;

    // The whole level: the fades into each finishing stage, the tool's strokes, the sword's entry spin at the cut,
    // the swipes with each strike's flight, and the screens after the row is cleared.
    private const int StageFadeFrames = 110;
    private const int PolishFadeFrames = 60;
    private const int SharpenMoveFrames = 30;
    private const int SharpenStrokeFrames = 40;
    private const int CutEntryFrames = 200;
    private const int SwipeFrames = 12;
    private const int StrikeFrames = 90;
    private const int DamageFrames = 60;
    // From the last swipe: its strike, the result, the sword's move aside and the ideal blade's arrival, then half a
    // turn of their spin, so both face the camera again.
    private const int FinishShowFrames = 193;
    private const int ResultFrames = 97;
    private const int ChestFrames = 120;
    private const int AdFrames = 185;
    private const int LeavingFrames = 20;
    private const int WalkInFrames = 120;
    private const int ChangeFrames = 60;

    /// <summary>From the menu: sweeps the right edge down and up, flips, and the same along the left edge.</summary>
    public static LevelScript GrindToThreeStars(LevelGeometry g)
    {
        LevelScript script = StartLevel();
        SweepEdge(script, g, legs: 3, inward: -1f);
        script.Mark("OneSide").Tap(LevelWindow.Flip).Wait(FlipFrames);
        SweepEdge(script, g, legs: 3, inward: 1f);
        return script.Mark("Ground").Wait(SettleFrames).Mark("End");
    }

    /// <summary>From the menu: the right edge and one sweep down the left, past the first star, then Complete.</summary>
    public static LevelScript CompleteAfterFirstStar(LevelGeometry g) =>
        GrindPastFirstStar(g).Mark("Ground").Tap(LevelWindow.Complete).Wait(SettleFrames).Mark("End");

    /// <summary>
    /// From the menu a whole level: grinding past the first star, both edges sharpened, a polishing stroke, the handle,
    /// three swipes through the row, Next on the result, the chest declined and the customer's change back to the menu.
    /// Marks: "Ground", "Sharpening", "Polishing", "Cut", "Strike" (just after the first strike), "Slice" (just after
    /// the second), "Finish" (the finish show), "Result", "Chest", "Ad", "Leaving", "Customer", "End".
    /// </summary>
    public static LevelScript WholeLevel(LevelGeometry g) => WholeLevel(g, StartLevel());

    /// <summary>The whole level as <see cref="WholeLevel(LevelGeometry)"/>, on a level restarted at <paramref name="firstFrame"/>: no menu tap.</summary>
    public static LevelScript WholeLevelAfterRestart(LevelGeometry g, int firstFrame) =>
        WholeLevel(g, new LevelScript(firstFrame).Wait(FlyInFrames).Mark("InGame"));

    private static LevelScript WholeLevel(LevelGeometry g, LevelScript start)
    {
        LevelScript script = GrindPastFirstStar(g, start).Mark("Ground").Tap(LevelWindow.Complete).Wait(StageFadeFrames).Mark("Sharpening");
        StrokeEdge(script, LevelWindow.SharpenRightX, LevelWindow.SharpenStart);
        script.Drag(SharpenMoveFrames, new Vector2(LevelWindow.SharpenRightX, LevelWindow.SharpenStart.Y), new Vector2(LevelWindow.SharpenLeftX, LevelWindow.SharpenStart.Y));
        StrokeEdge(script, LevelWindow.SharpenLeftX, new Vector2(LevelWindow.SharpenLeftX, LevelWindow.SharpenStart.Y));
        script.Tap(LevelWindow.Complete).Wait(PolishFadeFrames).Mark("Polishing");
        StrokeEdge(script, LevelWindow.SharpenRightX, LevelWindow.SharpenStart);
        script.Tap(LevelWindow.Complete).Wait(CutEntryFrames).Mark("Cut");
        Swipe(script, 0).Wait(DamageFrames).Mark("Strike").Wait(StrikeFrames - DamageFrames);
        Swipe(script, 1).Wait(DamageFrames).Mark("Slice").Wait(StrikeFrames - DamageFrames);
        Swipe(script, 2).Wait(FinishShowFrames).Mark("Finish").Wait(ResultFrames).Mark("Result");
        script.Tap(LevelWindow.ResultNext).Wait(ChestFrames).Mark("Chest");

        // Declining the chest hands the sword over behind an interstitial; once its close shows, it is closed.
        script.Tap(LevelWindow.NoThanks).Wait(AdFrames).Mark("Ad").Tap(LevelWindow.CloseAd).Wait(LeavingFrames).Mark("Leaving");
        script.Wait(WalkInFrames).Mark("Customer");
        return script.Wait(ChangeFrames).Mark("End");
    }

    /// <summary>
    /// From the menu: a push through the blade's middle held until the blade gives way, the fall, the fail screen,
    /// Retry. When the blade breaks and the level fails is found by replaying the push headless.
    /// </summary>
    public static LevelScript BreakAndRetry(LevelGeometry g)
    {
        Vector2 from = g.BladeCentre;
        Vector2 to = g.BladeCentre + g.Offset(-BreakPush, 0f);
        (int broken, int failed) = ReplayBreak(from, to);
        LevelScript script = StartLevel();
        script.Push(BreakPushFrames, broken + 1 - script.Frame - BreakPushFrames, from, to).Mark("Broken");
        script.Wait(failed + FailShownFrames - script.Frame).Mark("Fail");
        return script.Tap(LevelWindow.FailRetry).Wait(FlyInFrames).Mark("End");
    }

    // The frames at which a long-held push breaks the blade and the level fails, on a headless game.
    private static (int Broken, int Failed) ReplayBreak(Vector2 from, Vector2 to)
    {
        LevelScript probe = StartLevel().Push(BreakPushFrames, BreakHoldLimitFrames, from, to);
        using var game = new HeadlessGame();
        InputScript input = probe.Parse();
        game.Run(input, probe["InGame"]);
        var splitter = game.Level!.MeshGenerator!.MeshSplitter!;
        int broken = game.RunUntil(input, () => splitter.IsRunning, probe.Frame)
            ?? throw new InvalidOperationException("A held push did not break the blade:\n" + game.LogText);
        int failed = game.RunUntil(input, () => game.Manager.GameState == GameStateType.Fail, broken + FallLimitFrames)
            ?? throw new InvalidOperationException("The level did not fail after the blade broke:\n" + game.LogText);
        return (broken, failed);
    }

    // Swipes alternate across the row, left to right first.
    private static LevelScript Swipe(LevelScript script, int i) =>
        i % 2 == 0 ? script.Drag(SwipeFrames, LevelWindow.SwipeLeft, LevelWindow.SwipeRight) : script.Drag(SwipeFrames, LevelWindow.SwipeRight, LevelWindow.SwipeLeft);

    private static LevelScript GrindPastFirstStar(LevelGeometry g) => GrindPastFirstStar(g, StartLevel());

    private static LevelScript GrindPastFirstStar(LevelGeometry g, LevelScript script)
    {
        SweepEdge(script, g, legs: 3, inward: -1f);
        script.Tap(LevelWindow.Flip).Wait(FlipFrames);
        SweepEdge(script, g, legs: 2, inward: 1f);
        return script;
    }

    // A finishing tool from where it stands onto the edge, up to the blade's top, down to its bottom and back.
    private static void StrokeEdge(LevelScript script, float edgeX, Vector2 from)
    {
        Vector2 onEdge = new(edgeX, LevelWindow.SharpenStart.Y);
        Vector2 top = new(edgeX, LevelWindow.SharpenTopY);
        Vector2 bottom = new(edgeX, LevelWindow.SharpenBottomY);
        script.Drag(SharpenMoveFrames / 3, from, onEdge).Drag(SharpenStrokeFrames, onEdge, top).Drag(2 * SharpenStrokeFrames, top, bottom).Drag(SharpenStrokeFrames, bottom, onEdge);
    }

    private static LevelScript StartLevel() =>
        new LevelScript(LevelWindow.MenuTapFrame).Tap(LevelWindow.MenuTap).Wait(FlyInFrames).Mark("InGame");

    // With the camera in front the wheel follows the finger on both sides: inward is -1 (left) on the right edge and
    // +1 on the left. Each leg is a fresh drag from where the wheel stopped, so each presses in again while it moves
    // along the edge: up to the top first, then the whole edge down and up again.
    private static void SweepEdge(LevelScript script, LevelGeometry g, int legs, float inward)
    {
        float length = (g.BladeTop.Y - g.BladeBottom.Y) / g.PixelsPerUnit + 2f * SweepOvershoot;
        Vector2 centre = g.BladeCentre;
        Leg(script, g, centre, inward, length / 2f, SweepFrames / 2);
        for (int i = 0; i < legs - 1; i++)
        {
            float dy = i % 2 == 0 ? -length : length;
            Leg(script, g, centre - g.Offset(0f, dy / 2f), inward, dy, SweepFrames);
        }
    }

    private static void Leg(LevelScript script, LevelGeometry g, Vector2 from, float inward, float worldDy, int frames) =>
        script.Drag(frames, from, from + g.Offset(inward * PressIn, worldDy));
}
