namespace Anvilory.Game.Shell.Ua.Appliers;

/// <summary>
/// Where the UA tools find the game manager: it registers itself in <see cref="Current"/> when it is made. Dropped on
/// every engine reset. Main thread.
/// </summary>
public static class UaGameLink
{
    /// <summary>Null until the game manager registers; the UA cheats then do nothing but log.</summary>
    public static IUaGameLink? Current { get; set; }

    /// <summary>Switches the game state through the registered game manager, or logs that there is none.</summary>
    public static void SetGameState(Core.State.GameStateType newState)
    {
        if (Current == null)
        {
            Log.Warning($"UA: no game manager to switch to state {newState}");
            return;
        }

        Current.SetGameState(newState);
    }

    internal static void RegisterReset() => EngineRuntime.Resetting += () => Current = null;
}
