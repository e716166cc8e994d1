namespace Anvilory.Framework.DevTools.UaMenu.Menu;

/// <summary>Drops the menu's class-wide state (live menu, persistence switch, template path, subscribers) on every engine reset.</summary>
internal static class UaMenuResets
{
    internal static void Register() => EngineRuntime.Resetting += DevContent.ResetStatics;
}
