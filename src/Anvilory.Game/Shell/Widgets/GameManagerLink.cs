using Anvilory.Game.Core.State;


namespace Anvilory.Game.Shell.Widgets;

/// <summary>
/// What the shell's widgets need of the game manager: its GUI root and its state setter. The game manager fills both
/// when it is created; both are cleared when the engine resets. Main thread.
/// </summary>
public static class GameManagerLink
{
    /// <summary>The parent of flying texts and stars; without one they go to the active scene's root.</summary>
    public static Func<Transform?>? GuiRoot { get; set; }

    public static Action<GameStateType>? GameStateSetter { get; set; }

    /// <summary>Asks the game manager for a state.</summary>
    /// <exception cref="InvalidOperationException">No game manager has connected its state setter.</exception>
    public static void SetGameState(GameStateType state)
    {
        Action<GameStateType> setter = GameStateSetter ?? throw new InvalidOperationException("No game manager is connected.");
        setter(state);
    }

    internal static void Reset()
    {
        GuiRoot = null;
        GameStateSetter = null;
    }

    internal static void ConnectReset() => EngineRuntime.Resetting += Reset;
}
