/*
 * Plays the game headless and measures what it shows through the bounds of its renderers and UI
 * rectangles. One test runs the level script to the customer's leaving and compares the sword's
 * length with the customer's height in world units. The other starts a level in windows of several
 * sizes through Grind, and compares wheel, blade and buttons in window pixels with a 540 x 960
 * reference run on the same seed.
 */
using Anvilory.Engine.UI.Drawing;
using Anvilory.Game.Content;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Grinder;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Screens.Game;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Shop;

namespace Anvilory.Desktop.Tests.Game;

/// <summary>
/// Sizes that must hold together on screen: the finished sword beside the customer who takes it, and the resting
/// grinder wheel clear of the grinder buttons in every portrait window.
/// </summary>
public sealed class ShopSwordAndGrinderLayoutTests
{
    private const int Seed = 7;

    [Fact]
    public void TheHandedOverSwordIsShorterThanTheCustomerWhoTakesIt()
    {
        LevelScript script = LevelScripts.WholeLevel(LevelGeometry.Measure());
        using var game = new HeadlessGame(Seed);
        game.Run(script.Parse(), script["Leaving"]);

        GameObject sword = ServicesHub.Instance.Client.Sword ?? throw new InvalidOperationException("no sword handed over");
        Client customer = Assert.Single(EngineObject.FindObjectsOfType<Client>());
        Renderer[] swordParts = sword.GetComponentsInChildren<Renderer>();
        // The sword's own renderers are taken out, so that a sword held beneath the customer in
        // the hierarchy can't add to the height it is measured against.
        Renderer[] body = [.. customer.GetComponentsInChildren<Renderer>().Where(r => !swordParts.Contains(r) && r.GameObject.ActiveInHierarchy)];

        Vector3 swordSize = Extent(swordParts);
        // The longest side of the box stands for the length, so the check doesn't depend on which
        // axis the sword lies along.
        float length = MathF.Max(swordSize.X, MathF.Max(swordSize.Y, swordSize.Z));
        // Parts whose top reaches 2.2 units or more above the customer's position are left out, as
        // they would stretch the measured height.
        float height = Extent(body.Where(r => r.Bounds.Max.Y < customer.Transform.Position.Y + 2.2f)).Y;
        Assert.InRange(length / height, 0.35f, 0.9f);
    }

    // Narrower windows than the reference see its width and more height; the reference and wider ones keep the lens.
    [Theory]
    [InlineData(400, 900)]
    [InlineData(450, 1000)]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    [InlineData(1080, 1920)]
    public void TheRestingWheelAndTheBladeKeepTheReferenceWidthAndStayClearOfTheGrinderButtons(int width, int height)
    {
        Grinding reference = Grind(540, 960);
        Grinding grinding = Grind(width, height);

        Assert.True(grinding.Blade.Min.X >= 0f && grinding.Blade.Min.Y >= 0f && grinding.Blade.Max.X <= width && grinding.Blade.Max.Y <= height,
            $"at {width} x {height} the blade ({grinding.Blade.Min} to {grinding.Blade.Max}) leaves the window");
        Assert.True(grinding.Wheel.Min.Y >= 0f && grinding.Wheel.Max.Y <= height, $"at {width} x {height} the wheel's top or bottom leaves the window");
        // Positions are compared as fractions of each window's width, since pixels differ between
        // sizes. The tolerance of 0.001 is 0.4 pixels in a window 400 wide and about 1.1 in one
        // 1080 wide.
        foreach ((string what, float shown, float expected) in new[]
        {
            ("wheel's left", grinding.Wheel.Min.X / width, reference.Wheel.Min.X / 540f),
            ("wheel's right", grinding.Wheel.Max.X / width, reference.Wheel.Max.X / 540f),
            ("blade's left", grinding.Blade.Min.X / width, reference.Blade.Min.X / 540f),
        })
        {
            Assert.True(MathF.Abs(shown - expected) < 1e-3f, $"at {width} x {height} the {what} side stands at {shown} of the width, not {expected}");
        }

        // The cast keeps the fraction: 400 / 900 is about 0.44, where integer division would give
        // 0.
        if ((float)width / height >= GameScene.GameCameraWidthFitAspect)
        {
            Assert.Equal(GameScene.GameCameraFieldOfView, grinding.Lens.FieldOfView);
        }

        foreach ((GrinderType type, Vector2 a, Vector2 b) in grinding.Buttons)
        {
            // Two rectangles are apart when a gap lies between them on at least one axis; a is the
            // button's lower corner and b its upper one. With a wheel from x 100 to 300, a button
            // starting at 310 passes at any height, while one starting at exactly 300 needs a
            // vertical gap, because touching counts as overlap.
            bool apart = b.X < grinding.Wheel.Min.X || a.X > grinding.Wheel.Max.X || b.Y < grinding.Wheel.Min.Y || a.Y > grinding.Wheel.Max.Y;
            Assert.True(apart, $"at {width} x {height} the {type} button ({a} to {b}) lies over the wheel ({grinding.Wheel.Min} to {grinding.Wheel.Max})");
        }
    }

    // Taps the menu at the window's centre and waits out the grinder's fly-in; what the window shows of the level.
    private static Grinding Grind(int width, int height)
    {
        // The game is disposed on return, so everything the caller needs is measured here and
        // handed back in the record.
        using var game = new HeadlessGame(Seed, width, height);
        Vector2 centre = new(width / 2f, height / 2f);
        InputFeed.PointerDown(0, centre);
        // One step between down and up puts the press and the release in different frames.
        game.Host.Step();
        InputFeed.PointerUp(0, centre);
        Assert.True(game.Host.RunUntil(() => game.Manager.GameState == GameStateType.InGame, 60));
        // The extra 0.2 seconds carry the run past the end of the fly-in, so the wheel is measured
        // at rest.
        game.Host.RunSeconds(GrinderAppearance.FlyInSeconds + 0.2f);

        LevelController level = game.Level!;
        GameScreenBase screen = EngineObject.FindObjectOfType<GameScreenBase>() ?? throw new InvalidOperationException("no game screen");
        var buttons = new List<(GrinderType, Vector2, Vector2)>();
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (GrinderButtonDef def in screen.GrinderButtons)
        {
            Graphic face = def.image!;
            face.RectTransform.GetWorldCorners(corners);
            buttons.Add((def.grinderType, face.Canvas!.WorldToScreenPoint(corners[0]), face.Canvas!.WorldToScreenPoint(corners[2])));
        }

        return new Grinding(
            game.ScreenBounds(level.GrinderMotion!.MeshRoot!.GameObject.GetComponentsInChildren<Renderer>()),
            game.ScreenBounds(level.MeshGenerator!.GetComponentsInChildren<Renderer>()),
            buttons,
            game.Manager.GameCamera!.Lens);
    }

    /// <summary>
    /// Size of the box around all the renderers' world bounds. With no renderers the start values
    /// remain and each side comes out as negative infinity, which fails the caller's range check
    /// instead of passing unnoticed.
    /// </summary>
    private static Vector3 Extent(IEnumerable<Renderer> renderers)
    {
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Renderer r in renderers)
        {
            min = Vector3.Min(min, r.Bounds.Min);
            max = Vector3.Max(max, r.Bounds.Max);
        }

        return max - min;
    }

    private sealed record Grinding((Vector2 Min, Vector2 Max) Wheel, (Vector2 Min, Vector2 Max) Blade, List<(GrinderType Type, Vector2 Min, Vector2 Max)> Buttons, CameraLens Lens);
}
