using Anvilory.Game.Core.Cut;

namespace Anvilory.Desktop.Tests.Game;

/// <summary>
/// The cut stage as it opens, on the program's window: the row at mid-height, each health bar above its object and
/// in the clear of the resting sword, and the whole blade the player made on screen.
/// </summary>
public sealed class CutFramingTests
{
    private const int Seed = 7;

    // Screen rectangles in window pixels from the bottom-left.
    private readonly record struct Box(Vector2 Min, Vector2 Max)
    {
        public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;
    }

    [Fact]
    public void TheRowStandsAtMidHeightItsBarsAboveItAndTheRestingBladeIsWhollyOnScreen()
    {
        LevelScript script = LevelScripts.WholeLevel(LevelGeometry.Measure());
        using var game = new HeadlessGame(Seed);
        game.Run(script.Parse(), script["Cut"]);

        SliceableObject[] row = EngineObject.FindObjectsOfType<SliceableObject>();
        Assert.NotEmpty(row);
        Transform sword = game.Level!.SwordRoot!.Transform;
        Renderer[] swordParts = sword.GameObject.GetComponentsInChildren<Renderer>();
        float swordNear = swordParts.Min(r => r.Bounds.Min.Z);

        float rowBottom = float.MaxValue, rowTop = float.MinValue;
        foreach (SliceableObject o in row)
        {
            Box box = OnScreen(game, o.GameObject.GetComponentsInChildren<Renderer>());
            rowBottom = MathF.Min(rowBottom, box.Min.Y);
            rowTop = MathF.Max(rowTop, box.Max.Y);
            Transform bar = o.CanvasRoot!;
            Vector2 barAt = game.ToScreen(bar.Position);
            Assert.True(barAt.Y > box.Max.Y, $"{o.GameObject.Name}'s bar at {barAt} is not above its top {box.Max.Y}");

            // Behind the sword the bar may not lie under any of its parts.
            Renderer? cover = bar.Position.Z < swordNear ? null : swordParts.FirstOrDefault(r => OnScreen(game, [r]).Contains(barAt));
            Assert.True(cover == null, $"{o.GameObject.Name}'s bar lies behind the sword's {cover?.GameObject.Name}");
        }

        float middle = (rowBottom + rowTop) / 2f / LevelWindow.Height;
        Assert.InRange(middle, 0.3f, 0.7f);

        Box blade = OnScreen(game, swordParts);
        Assert.True(blade.Min.X >= 0f && blade.Max.X <= LevelWindow.Width && blade.Min.Y >= 0f && blade.Max.Y <= LevelWindow.Height,
            $"the resting sword spans {blade.Min} to {blade.Max} of the {LevelWindow.Width} x {LevelWindow.Height} window");
    }

    private static Box OnScreen(HeadlessGame game, IEnumerable<Renderer> renderers)
    {
        (Vector2 min, Vector2 max) = game.ScreenBounds(renderers);
        return new Box(min, max);
    }
}
