using Anvilory.Game.Core.State;

namespace Anvilory.Game.Shell.Screens.Reward;

/// <summary>Leaves a screen by setting a game state.</summary>
public sealed class SetGameStateCloseBehaviour(GameStateType gameStateType) : ICloseBehaviour
{
    public GameStateType GameStateType { get; } = gameStateType;

    public void Close() => GameManagerLink.SetGameState(GameStateType);
}
