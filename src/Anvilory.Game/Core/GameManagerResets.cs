namespace Anvilory.Game.Core;

/// <summary>Drops the handlers of the game manager's static state events whenever the engine is reset.</summary>
internal static class GameManagerResets
{
    internal static void Register() => EngineRuntime.Resetting += GameManager.ResetStateEvents;
}
