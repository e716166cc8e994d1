/*
 * Starts the game scene up to its menu and flips switches of the UA service, then reads the effect
 * from scene objects. The camera's viewport, the canvas scaler and the game state are checked, so
 * a switch that only stored its value would fail.
 */
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Ua;
using Anvilory.Game.Shell.Ua.Appliers;

namespace Anvilory.Game.Tests.Content;

/// <summary>The UA appliers the game scene carries, seen through the switches of the running game.</summary>
public sealed class GameSceneAppliersTests : IDisposable
{
    private readonly GameSceneRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void WithoutOverridesOnlyTheChromakeyBackdropIsHiddenAndTheSwitchesReachTheScene()
    {
        GameManager manager = run.StartToMenu();
        Camera camera = manager.GameCamera!;
        SpriteRenderer backdrop = camera.GetComponentInChildren<UaChromakeyColor>()!.GetComponent<SpriteRenderer>()!;
        Assert.False(backdrop.Enabled);
        Assert.Equal(1f, camera.Rect.Height);

        var cameraGroup = (CameraImpl)ServicesHub.Instance.UaService.Camera;
        cameraGroup.SetSquare(true);
        // A full-width viewport 540/960 = 0.5625 of the height is square on a 540 by 960 screen:
        // 0.5625 × 960 = 540.
        Assert.Equal(540f / 960f, camera.Rect.Height, 4);
        CanvasScaler scaler = manager.GuiRoot!.GetComponentInParent<UaSquareCanvasScaler>()!.GetComponent<CanvasScaler>()!;
        Assert.Equal(scaler.ReferenceResolution.Y, scaler.ReferenceResolution.X);
        // Switching square off must restore the full height.
        cameraGroup.SetSquare(false);
        Assert.Equal(1f, camera.Rect.Height);

        ((MiscImpl)ServicesHub.Instance.UaService.Misc).ClickWinLevel();
        Assert.Equal(GameStateType.Result, manager.GameState);
    }
}
