using Anvilory.Game.Core.State;


namespace Anvilory.Game.Shell.Ua.Appliers;

/// <summary>What the UA tools need of the game manager: its state switch and GUI objects. Main thread.</summary>
public interface IUaGameLink
{
    /// <summary>Null while the game has no GUI root yet.</summary>
    Transform? GuiRoot { get; }

    /// <summary>The camera that draws the GUI canvas; null while there is none.</summary>
    Camera? GuiCamera { get; }

    void SetGameState(GameStateType newState);
}
