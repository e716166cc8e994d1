namespace Anvilory.Game.Core.State;

/// <summary>What the game's components need of the game manager, reached through <see cref="GameManagerLink.Current"/>. Main thread.</summary>
public interface IGameManagerLink
{
    /// <summary>The stored state; None until the first change.</summary>
    GameStateType GameState { get; }

    /// <summary>True while any sender asks for a pause.</summary>
    bool IsGamePaused { get; }

    /// <summary>Parent of the level, the cut stage and the shop scene; null before the scene sets it.</summary>
    Transform? GameRoot { get; }

    /// <summary>Parent of the popups, drawn above the screens.</summary>
    Transform? LateGuiRoot { get; }

    /// <summary>The 3D camera of the game.</summary>
    Camera? GameCamera { get; }

    /// <summary>The parent of the GUI's flying objects; null while the game has no GUI root yet.</summary>
    Transform? GuiRoot { get; }

    /// <summary>The camera that draws the GUI canvas; null while there is none.</summary>
    Camera? GuiCamera { get; }

    /// <summary>Stars of the level being played, 0 between levels.</summary>
    int LevelStars { get; }

    void SetGameState(GameStateType newGameState);
}
