/*
 * Starts the game scene with no overrides and checks that the UA components are present but leave
 * the picture alone: the camera fills the screen, the interface is enabled and the chromakey
 * backdrop is off.
 */
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Ua.Appliers;

namespace Anvilory.Game.Tests.Content;

public sealed class UaScenePlacementTests : IDisposable
{
    private readonly GameSceneRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void WithoutOverridesTheSceneLooksAsBuiltAndTheChromakeyBackdropIsNotDrawn()
    {
        GameManager manager = run.StartToMenu();
        Camera camera = manager.GameCamera!;
        SpriteRenderer backdrop = camera.GetComponentInChildren<UaChromakeyColor>()!.GetComponent<SpriteRenderer>()!;

        Assert.False(backdrop.Enabled);
        // Viewport units are shares of the screen, so this is all of it.
        Assert.Equal(new Rect(0f, 0f, 1f, 1f), camera.Rect);
        Assert.NotNull(manager.GetComponent<UaStateSet>());
        Assert.True(manager.GetComponent<UaGuiRootSwitch>()!.GuiRoot!.Enabled);
    }
}
