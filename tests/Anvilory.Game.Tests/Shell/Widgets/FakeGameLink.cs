/*
 * Keeps the requested states in order, so that tests can compare the whole list; the remaining
 * properties just hold what a test assigns.
 */
using Anvilory.Game.Core.State;

namespace Anvilory.Game.Tests.Shell.Widgets;

/// <summary>Records the game states the shell asks for; registered as the game manager for one test.</summary>
internal sealed class FakeGameLink : IGameManagerLink
{
    public List<GameStateType> States { get; } = new();

    /// <summary>
    /// The latest request counts as the current state at once; before the first it is None.
    /// </summary>
    public GameStateType GameState => States.Count > 0 ? States[^1] : GameStateType.None;

    public bool IsGamePaused { get; set; }

    public Transform? GameRoot { get; set; }

    public Transform? LateGuiRoot { get; set; }

    public Camera? GameCamera { get; set; }

    public Transform? GuiRoot { get; set; }

    public Camera? GuiCamera { get; set; }

    public int LevelStars { get; set; }

    public static FakeGameLink Register()
    {
        var link = new FakeGameLink();
        // Replaces the static link, so register before the code under test looks it up.
        GameManagerLink.Current = link;
        return link;
    }

    public void SetGameState(GameStateType newState) => States.Add(newState);
}
