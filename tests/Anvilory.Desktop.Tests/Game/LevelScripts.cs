namespace Anvilory.Desktop.Tests.Game;

/// <summary>
/// The scripts the level tests play, from the level's measured geometry. Marks: "InGame" once the grinder has flown
/// in, "Ground" after the last grinding step, "Fail" once the fail screen is up, "End" when all has settled.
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

    // The broken piece falls for 2 s before the level fails.
    private const int BreakFrames = 150;
    private const int BreakPushFrames = 10;
    private const int BreakHoldFrames = 300;

    /// <summary>From the menu: sweeps the right edge down and up, flips, and the same along the left edge.</summary>
    public static LevelScript GrindToThreeStars(LevelGeometry g)
    {
        LevelScript script = StartLevel();
        SweepEdge(script, g, legs: 3);
        script.Mark("OneSide").Tap(LevelWindow.Flip).Wait(FlipFrames);
        SweepEdge(script, g, legs: 3);
        return script.Mark("Ground").Wait(SettleFrames).Mark("End");
    }

    /// <summary>From the menu: the right edge and one sweep of the left, past the first star only, then Complete.</summary>
    public static LevelScript CompleteAfterFirstStar(LevelGeometry g)
    {
        LevelScript script = StartLevel();
        SweepEdge(script, g, legs: 3);
        script.Tap(LevelWindow.Flip).Wait(FlipFrames);
        SweepEdge(script, g, legs: 2);
        return script.Mark("Ground").Tap(LevelWindow.Complete).Wait(SettleFrames).Mark("End");
    }

    /// <summary>From the menu: one fast push through the blade's middle, the fall, the fail screen, Retry.</summary>
    public static LevelScript BreakAndRetry(LevelGeometry g)
    {
        LevelScript script = StartLevel();
        script.Push(BreakPushFrames, BreakHoldFrames, g.BladeCentre, g.BladeCentre + g.Offset(-BreakPush, 0f)).Wait(BreakFrames).Mark("Fail");
        return script.Tap(LevelWindow.FailRetry).Wait(FlyInFrames).Mark("End");
    }

    private static LevelScript StartLevel() =>
        new LevelScript(LevelWindow.MenuTapFrame).Tap(LevelWindow.MenuTap).Wait(FlyInFrames).Mark("InGame");

    // On either side a drag to the left pushes the wheel into the blade: the left side mirrors the drag. Each leg is a
    // fresh drag from where the wheel stopped, so each presses in again while it moves along the edge: up to the top
    // first, then the whole edge down and up again.
    private static void SweepEdge(LevelScript script, LevelGeometry g, int legs)
    {
        float length = (g.BladeTop.Y - g.BladeBottom.Y) / g.PixelsPerUnit + 2f * SweepOvershoot;
        Vector2 centre = g.BladeCentre;
        Leg(script, g, centre, length / 2f, SweepFrames / 2);
        for (int i = 0; i < legs - 1; i++)
        {
            float dy = i % 2 == 0 ? -length : length;
            Leg(script, g, centre - g.Offset(0f, dy / 2f), dy, SweepFrames);
        }
    }

    private static void Leg(LevelScript script, LevelGeometry g, Vector2 from, float worldDy, int frames) =>
        script.Drag(frames, from, from + g.Offset(-PressIn, worldDy));
}
