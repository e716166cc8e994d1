using System.Runtime.CompilerServices;

namespace Anvilory.Framework.DevTools.UaMenu.Menu;

/// <summary>Drops the menu's class-wide state (live menu, persistence switch, template path, subscribers) on every engine reset.</summary>
internal static class UaMenuResets
{
#pragma warning disable CA2255
    [ModuleInitializer]
    internal static void Register() => EngineRuntime.Resetting += DevContent.ResetStatics;
#pragma warning restore CA2255
}
