using Anvilory.Game.Core.Cameras;

namespace Anvilory.Game.Core.State;

/// <summary>Drops the handlers of the game's static events (states, camera refresh) whenever the engine is reset.</summary>
internal static class GameManagerResets
{
    internal static void Register()
    {
        EngineRuntime.Resetting += GameManager.ResetStateEvents;
        EngineRuntime.Resetting += CameraMotionBase.ResetRefreshEvent;
        EngineRuntime.Resetting += Cut.MiniGameCutTimer.ResetEvents;
    }
}
