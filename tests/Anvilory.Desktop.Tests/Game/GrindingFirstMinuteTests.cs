using Anvilory.Game.Core.Level;
using Anvilory.Game.Shell.Screens.Finishing;

namespace Anvilory.Desktop.Tests.Game;

/// <summary>
/// A new player's first grinding: the wheel taken by the finger, pressed into the blank and swept along the edge at a
/// plain finger speed, one edge and then the other; and the drag hint that stays until the wheel first bites.
/// </summary>
public sealed class GrindingFirstMinuteTests
{
    private const int Seed = 7;

    // Frames of a sweep from the blade's middle to its end: half the edge in two thirds of a second, about 2.6 units/s.
    private const int HalfSweepFrames = 40;
    private const int PressFrames = 20;
    private const int FlipFrames = 70;

    // How far inside the blank's edge the finger aims, in world units.
    private const float AimInside = 0.6f;

    [Fact]
    public void PlainSweepsOfEachEdgeEarnTheFirstStarWithinTenSeconds()
    {
        using var game = new HeadlessGame(Seed);
        LevelGeometry g = game.MeasureLevel();
        LevelController level = game.Level!;
        int frames = 0;
        int firstStar = -1;
        for (int pass = 0; pass < 4 && firstStar < 0; pass++)
        {
            frames += SweepEdge(game, g, () => firstStar < 0 && level.GetStarsCount() >= 1, f => firstStar = f, frames);
            frames += Tap(game, LevelWindow.Flip) + Wait(game, FlipFrames);
        }

        Assert.True(firstStar > 0 && firstStar < 10 * 60, $"first star after {firstStar / 60f:0.0} s (-1: none in four passes)");
    }

    [Fact]
    public void AWheelPressedIntoTheBlankStaysInAsTheFingerSweepsAlongTheEdge()
    {
        using var game = new HeadlessGame(Seed);
        LevelGeometry g = game.MeasureLevel();
        Transform wheel = game.Level!.GrinderMotion!.Transform;
        Vector2 start = game.ToScreen(wheel.Position);
        Vector2 aim = new(start.X - AimInside * g.PixelsPerUnit, g.BladeCentre.Y);
        InputFeed.PointerDown(0, start);
        Move(game, start, aim, PressFrames);
        float bitten = wheel.Position.X;
        Move(game, aim, aim with { Y = g.BladeTop.Y }, HalfSweepFrames);
        InputFeed.PointerUp(0, aim);
        game.Host.Step();

        // The right edge's wheel goes in toward -x; moving back out is the wheel fighting the finger.
        Assert.True(wheel.Position.X <= bitten + 0.01f, $"the wheel went back out from x {bitten} to {wheel.Position.X}");
    }

    [Fact]
    public void TheGrindingHintStaysWhileIdleAndAfterAPressThatGrindsNothingAndGoesAtTheFirstGrind()
    {
        using var game = new HeadlessGame(Seed);
        LevelGeometry g = game.MeasureLevel();
        DragHint hint = Assert.Single(EngineObject.FindObjectsOfType<DragHint>());
        game.Host.RunSeconds(30f);
        Assert.True(hint.GameObject.ActiveInHierarchy && !hint.IsDismissed, "the hint went while idle");

        // A tap on the wheel moves nothing and grinds nothing.
        Tap(game, g.Grinder);
        Assert.True(hint.GameObject.ActiveInHierarchy && !hint.IsDismissed, "a tap that ground nothing took the hint away");

        InputFeed.PointerDown(0, g.Grinder);
        Move(game, g.Grinder, g.Grinder - new Vector2(AimInside * g.PixelsPerUnit, 0f), PressFrames);
        InputFeed.PointerUp(0, g.Grinder);
        Wait(game, (int)MathF.Ceiling(DragHint.FadeSeconds * 60f) + 2);
        Assert.True(hint.IsDismissed, "the hint stayed after the wheel ground");
        Assert.False(hint.GameObject.ActiveInHierarchy);
    }

    // One held drag: from the wheel into the blank, up to the top, down to the bottom and back, twice. Returns its frames.
    private static int SweepEdge(HeadlessGame game, LevelGeometry g, Func<bool> watch, Action<int> seen, int frames)
    {
        Vector2 start = game.ToScreen(game.Level!.GrinderMotion!.Transform.Position);
        float inward = start.X > g.BladeCentre.X ? -1f : 1f;
        Vector2 aim = new(start.X + inward * AimInside * g.PixelsPerUnit, g.BladeCentre.Y);
        Vector2 top = aim with { Y = g.BladeTop.Y };
        Vector2 bottom = aim with { Y = g.BladeBottom.Y };
        int n = 0;
        void Leg(Vector2 from, Vector2 to, int legFrames)
        {
            for (int i = 1; i <= legFrames; i++)
            {
                InputFeed.PointerMove(0, Vector2.Lerp(from, to, i / (float)legFrames));
                game.Host.Step();
                n++;
                if (watch())
                {
                    seen(frames + n);
                }
            }
        }

        InputFeed.PointerDown(0, start);
        Leg(start, aim, PressFrames);
        for (int k = 0; k < 2; k++)
        {
            Leg(aim, top, HalfSweepFrames);
            Leg(top, bottom, 2 * HalfSweepFrames);
            Leg(bottom, aim, HalfSweepFrames);
        }

        InputFeed.PointerUp(0, aim);
        game.Host.Step();
        return n + 1;
    }

    private static void Move(HeadlessGame game, Vector2 from, Vector2 to, int frames)
    {
        for (int i = 1; i <= frames; i++)
        {
            InputFeed.PointerMove(0, Vector2.Lerp(from, to, i / (float)frames));
            game.Host.Step();
        }
    }

    private static int Tap(HeadlessGame game, Vector2 at)
    {
        InputFeed.PointerDown(0, at);
        game.Host.Step();
        InputFeed.PointerUp(0, at);
        game.Host.Step();
        return 2;
    }

    private static int Wait(HeadlessGame game, int frames)
    {
        game.Host.RunFrames(frames);
        return frames;
    }
}
