using Anvilory.Game.Core;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;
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
        Assert.NotEqual(1f, grind);

        manager.SetGameState(GameStateType.Sharpening);
        Assert.Equal(1f, face.GetFloat(BrightnessController.ColorBrightness));
        manager.SetGameState(GameStateType.Menu);
        Assert.Equal(grind, face.GetFloat(BrightnessController.ColorBrightness));

        EngineObject.Destroy(generator.GameObject);
        run.Host.Step();
        Assert.Equal(1f, face.GetFloat(BrightnessController.ColorBrightness));
    }
}
