using System.Runtime.CompilerServices;
using Anvilory.Engine;

namespace Anvilory.Platform.Tests;

/// <summary>The layers every headless host of these tests starts: engine and platform.</summary>
internal static class TestLayers
{
    public static readonly IReadOnlyList<StartupLayer> All = [EngineInstall.Layer, PlatformInstall.Layer];

    // Before the first test, so that tests reading templates without a host find them too.
    [ModuleInitializer]
    internal static void Install()
    {
        HeadlessHost.DefaultLayers = All;
        Startup.Install(All);
    }
}
