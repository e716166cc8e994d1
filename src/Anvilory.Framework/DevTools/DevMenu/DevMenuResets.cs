using Anvilory.Framework.DevTools.DevMenu.Cameras;
using Anvilory.Framework.DevTools.DevMenu.Content;

namespace Anvilory.Framework.DevTools.DevMenu;

/// <summary>Drops the developer menu's class-wide state (live canvas, events, cached settings assets) on every engine reset.</summary>
internal static class DevMenuResets
{
    internal static void Register() => EngineRuntime.Resetting += ResetAll;

    private static void ResetAll()
    {
        DevCanvas.ResetStatics();
        BaseDevContent.ResetStatics();
        DevMenuSettings.ResetStatics();
        StaticCameraPresetsStorage.ResetInstanceForTests();
        ColorSchemes.ColorSchemeStorage.ResetStatics();
    }
}
