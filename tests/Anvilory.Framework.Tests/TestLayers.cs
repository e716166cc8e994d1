using System.Runtime.CompilerServices;
using Anvilory.Engine;
using Anvilory.Framework;
using Anvilory.Platform;

namespace Anvilory.Framework.Tests;

/// <summary>The layers every headless host of these tests starts: engine, platform and framework.</summary>
internal static class TestLayers
{
    // The identity the shipped content is made for (the game's, which these tests cannot reference).
    public static readonly AppIdentity ShippedIdentity = new("com.anvilory.blades", "Anvilory", "Anvilory");

    public static readonly IReadOnlyList<StartupLayer> All = [EngineInstall.Layer, PlatformInstall.Layer, FrameworkInstall.Layer];

    // Before the first test, so that tests reading templates without a host find them too.
    [ModuleInitializer]
    internal static void Install()
    {
        HeadlessHost.DefaultIdentity = ShippedIdentity;
        HeadlessHost.DefaultLayers = All;
        Startup.Install(All);
    }
}
