using System.Runtime.CompilerServices;
using Anvilory.Game;

namespace Anvilory.Game.Tests;

/// <summary>The layers every headless host of these tests starts: the game's.</summary>
internal static class TestLayers
{
    // Before the first test, so that tests reading templates without a host find them too.
    [ModuleInitializer]
    internal static void Install()
    {
        HeadlessHost.DefaultIdentity = GameInstall.Identity;
        HeadlessHost.DefaultLayers = GameInstall.Layers;
        Startup.Install(GameInstall.Layers);
    }
}
