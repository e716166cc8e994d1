using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Ua.Appliers;

namespace Anvilory.Game.Tests.Shell.Ua;

/// <summary>Records the game states the UA tools ask for; registered as the game manager for one test.</summary>
internal sealed class FakeGameLink : IUaGameLink
{
    public List<GameStateType> States { get; } = new();

    public Transform? GuiRoot { get; set; }

    public Camera? GuiCamera { get; set; }

    public static FakeGameLink Register()
    {
        var link = new FakeGameLink();
        UaGameLink.Current = link;
        return link;
    }

    public void SetGameState(GameStateType newState) => States.Add(newState);
}
