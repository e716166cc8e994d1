using Anvilory.Engine.UI.Drawing;
using Anvilory.Game.Core.Grinder;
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
        Renderer[] body = [.. customer.GetComponentsInChildren<Renderer>().Where(r => !swordParts.Contains(r) && r.GameObject.ActiveInHierarchy)];

        Vector3 swordSize = Extent(swordParts);
        float length = MathF.Max(swordSize.X, MathF.Max(swordSize.Y, swordSize.Z));
        float height = Extent(body.Where(r => r.Bounds.Max.Y < customer.Transform.Position.Y + 2.2f)).Y;
        Assert.InRange(length / height, 0.35f, 0.9f);
    }

    [Theory]
    [InlineData(400, 900)]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    [InlineData(1080, 1920)]
    public void TheRestingWheelIsClearOfTheGrinderButtons(int width, int height)
    {
        using var game = new HeadlessGame(Seed, width, height);
        Vector2 centre = new(width / 2f, height / 2f);
        InputFeed.PointerDown(0, centre);
        game.Host.Step();
        InputFeed.PointerUp(0, centre);
        Assert.True(game.Host.RunUntil(() => game.Manager.GameState == GameStateType.InGame, 60));
        game.Host.RunSeconds(GrinderAppearance.FlyInSeconds + 0.2f);

        GrinderMotion wheel = game.Level!.GrinderMotion!;
        (Vector2 min, Vector2 max) = game.ScreenBounds(wheel.MeshRoot!.GameObject.GetComponentsInChildren<Renderer>());
        GameScreenBase screen = EngineObject.FindObjectOfType<GameScreenBase>() ?? throw new InvalidOperationException("no game screen");
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (GrinderButtonDef def in screen.GrinderButtons)
        {
            Graphic face = def.image!;
            face.RectTransform.GetWorldCorners(corners);
            Vector2 a = face.Canvas!.WorldToScreenPoint(corners[0]);
            Vector2 b = face.Canvas!.WorldToScreenPoint(corners[2]);
            bool apart = b.X < min.X || a.X > max.X || b.Y < min.Y || a.Y > max.Y;
            Assert.True(apart, $"at {width} x {height} the {def.grinderType} button ({a} to {b}) lies over the wheel ({min} to {max})");
        }
    }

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

}
