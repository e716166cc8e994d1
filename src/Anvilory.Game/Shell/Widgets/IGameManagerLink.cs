using Anvilory.Game.Core.State;

namespace Anvilory.Game.Shell.Widgets;

/// <summary>What the shell (screens, widgets, the UA tools, the analytics watcher) needs of the game manager. Main thread.</summary>
public interface IGameManagerLink
{
    /// <summary>The parent of the GUI's flying objects; null while the game has no GUI root yet.</summary>
    Transform? GuiRoot { get; }

    /// <summary>The camera that draws the GUI canvas; null while there is none.</summary>
    Camera? GuiCamera { get; }

    /// <summary>Stars of the level being played, 0 between levels.</summary>
    int LevelStars { get; }

    void SetGameState(GameStateType newState);
}
