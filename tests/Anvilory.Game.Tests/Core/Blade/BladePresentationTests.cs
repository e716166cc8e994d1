/*
 * Checks two visual effects on materials in the running game scene: the blade face's brightness,
 * which follows the game state, and the outline's blinking while the grinder overlaps it. Both
 * tests start from the menu, change the state or move the grinder, and then read the material's
 * values. Frames are stepped by hand, so colours can be compared at equal times.
 */
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Tests.Content;

namespace Anvilory.Game.Tests.Core.Blade;

public sealed class BladePresentationTests : IDisposable
{
    private readonly GameSceneRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheFaceIsDarkWhileGroundAndFullyLitFromSharpeningOn()
    {
        GameManager manager = run.StartToMenu();
        var generator = new GameObject("Sword_root").AddComponent<MeshGenerator>();
        generator.SetCellsCount(4, 4);
        generator.Initialize(new Vector3(1f, 2f, 0.1f), BladeFixtures.BladeMaterial(), BladeFixtures.BladeMaterial());
        Material face = generator.FaceMaterial!;
        float grind = DataHub.Instance.Shapes.GrindMeshBrightness;
        // If the grinding brightness were 1, the checks below could not tell the two states apart.
        Assert.NotEqual(1f, grind);

        manager.SetGameState(GameStateType.Sharpening);
        Assert.Equal(1f, face.GetFloat(BrightnessController.ColorBrightness));
        manager.SetGameState(GameStateType.Menu);
        Assert.Equal(grind, face.GetFloat(BrightnessController.ColorBrightness));

        EngineObject.Destroy(generator.GameObject);
        run.Host.Step();
        // Destroying the generator must put the material back to full brightness; the reference
        // taken earlier still reaches it.
        Assert.Equal(1f, face.GetFloat(BrightnessController.ColorBrightness));
    }

    [Fact]
    public void TheOutlineBlinksWhileTheGrinderCutsIntoItAndStopsTheFrameAfter()
    {
        GameManager manager = run.StartToMenu();
        manager.SetGameState(GameStateType.Reset);
        run.Host.Step();
        LevelController level = ServicesHub.Instance.LevelService.ActiveLevel!;
        ShapeAlert alert = level.Shape!.FrontObject!.GetComponent<ShapeAlert>()!;
        Material outline = alert.AlertRenderer!.Material!;
        Transform grinder = level.MeshDeformer!.Transform;
        // The starting position lies clear of the outline and is kept to end the cut later.
        Vector3 outside = grinder.Position;
        run.Host.Step();
        Color start = outline.Color;
        Assert.False(alert.IsAlerting);

        // Half the height above the bottom middle is the centre of the shape, where an overlap is
        // certain enough to assert next.
        Vector3 inside = level.Shape.GetMiddleBottomPosition() + new Vector3(0f, level.Shape.WorldSize.Y / 2f, 0f);
        grinder.Position = inside;
        Assert.True(level.Shape.Intersects(level.MeshDeformer));
        run.Host.Step();
        Assert.True(alert.IsAlerting);
        // A quarter of the blink gives a colour that differs from the start and serves as the
        // reference for the second cut.
        run.Host.RunSeconds(DataHub.Instance.Shapes.AlertDuration / 4f);
        Color quarterWay = outline.Color;
        Assert.NotEqual(start, quarterWay);

        grinder.Position = outside;
        run.Host.Step();
        Assert.False(alert.IsAlerting);
        Assert.Equal(start, outline.Color);

        // The next cut blinks again from the start, not from where the last blink stopped.
        run.Host.RunSeconds(DataHub.Instance.Shapes.AlertDuration / 8f);
        Assert.Equal(start, outline.Color);
        grinder.Position = inside;
        run.Host.Step();
        Assert.True(alert.IsAlerting);
        run.Host.RunSeconds(DataHub.Instance.Shapes.AlertDuration / 4f);
        // One step and a quarter blink, as in the first cut, must give the same colour; a blink
        // resumed from its old phase would be further along.
        Assert.Equal(quarterWay, outline.Color);
    }
}
