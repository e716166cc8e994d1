/*
 * Starts a headless host with the program's own layers and load-time hooks, then checks what they
 * leave behind: the dispatcher object, a filled GUID map, analytics switched off, two registered
 * scenes and the application identifier.
 */
using Anvilory.Framework.Consent;
using Anvilory.Framework.Foundation.Util.Assets;
using Anvilory.Game.Content;

namespace Anvilory.Desktop.Tests;

[Collection(EngineCollection.Name)]
public sealed class StartupLayerTests
{
    [Fact]
    public void The_program_starts_its_layers_lowest_first_and_is_ready_for_its_first_scene()
    {
        // The sequence is compared as well as the names, so a reordered list fails.
        Assert.Equal(new[] { "Engine", "Platform", "Framework", "Game", "Desktop" }, DesktopInstall.Layers.Select(l => l.Name));

        using (HeadlessHost.Start(new HeadlessOptions { Layers = DesktopInstall.Layers, RunLoadTimeHooks = true, Identity = global::Anvilory.Game.GameInstall.Identity }))
        {
            Assert.NotNull(GameObject.Find("ThreadDispatcher"));
            Assert.True(GUIDMapper.Count > 0, "the GUID map was not read");
            Assert.False(EngineAnalyticsSwitch.Enabled);
            Assert.True(SceneManager.HasScene(GameScene.Name));
            Assert.True(SceneManager.HasScene("engine-demo"));
            Assert.Equal("com.anvilory.blades", Application.Identifier);
        }
    }
}
