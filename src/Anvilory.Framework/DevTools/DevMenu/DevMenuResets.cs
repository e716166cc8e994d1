using System.Runtime.CompilerServices;
using Anvilory.Framework.DevTools.DevMenu.Cameras;
using Anvilory.Framework.DevTools.DevMenu.Content;

namespace Anvilory.Framework.DevTools.DevMenu;

/// <summary>Drops the developer menu's class-wide state (live canvas, events, cached settings assets) on every engine reset.</summary>
internal static class DevMenuResets
{
#pragma warning disable CA2255
    [ModuleInitializer]
    internal static void Register() => EngineRuntime.Resetting += ResetAll;
#pragma warning restore CA2255

    private static void ResetAll()
    {
        DevCanvas.ResetStatics();
        BaseDevContent.ResetStatics();
        DevMenuSettings.ResetStatics();
        StaticCameraPresetsStorage.ResetInstanceForTests();
        ColorSchemes.ColorSchemeStorage.ResetStatics();
    }
}
