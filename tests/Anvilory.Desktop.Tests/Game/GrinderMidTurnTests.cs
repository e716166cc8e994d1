using Anvilory.Game.Core.Level;

namespace Anvilory.Desktop.Tests.Game;

/// <summary>A wheel caught while it still turns toward its edge is pressed into the blank.</summary>
public sealed class GrinderMidTurnTests
{
    private const int Seed = 7;
    private const int PressFrames = 12;
    private const float AimInside = 0.6f;

    [Theory]
    [InlineData(45f)]
    [InlineData(90f)]
    [InlineData(135f)]
    public void A_push_while_the_wheel_still_turns_holds_it_without_an_error(float turnedDegrees)
    {
        using var game = new HeadlessGame(Seed);
        LevelGeometry g = game.MeasureLevel();
        LevelController level = game.Level!;
        Transform wheel = level.GrinderMotion!.Transform;

        // Turned back from its edge's up (-x on the right) by the given angle about the view axis.
        float a = turnedDegrees * MathF.PI / 180f;
        var up = new Vector3(-MathF.Cos(a), MathF.Sin(a), 0f);
        wheel.Rotation = Quat.LookRotation(Vector3.UnitZ, up);

        Vector2 start = game.ToScreen(wheel.Position);
        Vector2 aim = new(start.X - AimInside * g.PixelsPerUnit, g.BladeCentre.Y);
        InputFeed.PointerDown(0, start);
        for (int i = 1; i <= PressFrames; i++)
        {
            InputFeed.PointerMove(0, Vector2.Lerp(start, aim, i / (float)PressFrames));
            game.Host.Step();
        }

        InputFeed.PointerUp(0, aim);
        game.Host.Step();

        Assert.DoesNotContain("Exception", game.LogText, StringComparison.Ordinal);
        Assert.True(float.IsFinite(wheel.Position.X) && float.IsFinite(wheel.Position.Y), $"the wheel went to {wheel.Position}");
    }
}
