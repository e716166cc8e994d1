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

    // The push is held until the blade gives way (the border and the inside are tough), then the broken piece falls
    // for 2 s before the level fails.
    private const int BreakFrames = 150;
    private const int BreakPushFrames = 10;
    private const int BreakHoldFrames = 1500;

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
    public static LevelScript CompleteAfterFirstStar(LevelGeometry g)
    {
        LevelScript script = StartLevel();
        SweepEdge(script, g, legs: 3, inward: -1f);
        script.Tap(LevelWindow.Flip).Wait(FlipFrames);
        SweepEdge(script, g, legs: 2, inward: 1f);
        return script.Mark("Ground").Tap(LevelWindow.Complete).Wait(SettleFrames).Mark("End");
    }

    /// <summary>From the menu: a push held through the blade's middle, the fall, the fail screen, Retry.</summary>
    public static LevelScript BreakAndRetry(LevelGeometry g)
    {
        LevelScript script = StartLevel();
        script.Push(BreakPushFrames, BreakHoldFrames, g.BladeCentre, g.BladeCentre + g.Offset(-BreakPush, 0f)).Wait(BreakFrames).Mark("Fail");
        return script.Tap(LevelWindow.FailRetry).Wait(FlyInFrames).Mark("End");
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
