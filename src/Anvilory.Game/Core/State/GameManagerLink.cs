namespace Anvilory.Game.Core.State;

/// <summary>
/// The one route to the game manager, which tests can stand in for: the manager registers itself in
/// <see cref="Current"/> when it is made and raises <see cref="StateWillChange"/> before each state change. Both are dropped on every engine reset. Main thread.
/// </summary>
public static class GameManagerLink
{
    /// <summary>Null until the game manager registers, and again once it is destroyed.</summary>
    public static IGameManagerLink? Current { get; set; }

    /// <summary>The parent of flying texts and stars; without one they go to the active scene's root.</summary>
    public static Transform? GuiRoot => Current == null ? null : Current.GuiRoot;

    /// <summary>Stars of the running level; 0 without a game manager.</summary>
    public static int LevelStars => Current == null ? 0 : Current.LevelStars;

    /// <summary>Raised before each state change with the state being left, then the new state.</summary>
    public static event Action<GameStateType, GameStateType>? StateWillChange;

    /// <summary>Asks the game manager for a state.</summary>
    /// <exception cref="InvalidOperationException">No game manager is connected.</exception>
    public static void SetGameState(GameStateType state)
    {
        IGameManagerLink link = Current ?? throw new InvalidOperationException("No game manager is connected.");
        link.SetGameState(state);
    }

    /// <summary>Asks the game manager for a state, or logs that there is none: the UA tools also run without a game.</summary>
    public static void SetGameStateIfConnected(GameStateType state)
    {
        if (Current == null)
        {
            Log.Warning($"UA: no game manager to switch to state {state}");
            return;
        }

        Current.SetGameState(state);
    }

    public static void RaiseStateWillChange(GameStateType leaving, GameStateType newState) => StateWillChange?.Invoke(leaving, newState);

    internal static void ConnectReset() => EngineRuntime.Resetting += Reset;

    private static void Reset()
    {
        Current = null;
        StateWillChange = null;
    }
}
