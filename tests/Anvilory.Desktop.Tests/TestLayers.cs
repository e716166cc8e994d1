using System.Runtime.CompilerServices;

namespace Anvilory.Desktop.Tests;

/// <summary>The layers every headless host of these tests starts: the program's.</summary>
internal static class TestLayers
{
    // Before the first test, so that tests reading templates without a host find them too.
    [ModuleInitializer]
    internal static void Install()
    {
        HeadlessHost.DefaultIdentity = global::Anvilory.Game.GameInstall.Identity;
        HeadlessHost.DefaultLayers = DesktopInstall.Layers;
        Startup.Install(DesktopInstall.Layers);
    }
}
