namespace Anvilory.Framework.UiKit.Screens.Contracts;

/// <summary>Liveness of references kept through an interface, which the engine's null overload does not see.</summary>
public static class KitRefs
{
    /// <summary>True when the reference is set and, for an engine object, not destroyed.</summary>
    public static bool IsSet<T>(T? reference)
        where T : class => reference is EngineObject engineObject ? engineObject.IsAlive() : reference != null;
}
