using Anvilory.Game.Core.Cameras;

namespace Anvilory.Game.Core.State;

/// <summary>Drops the game core's static state (the handlers of its static events, the last customer skin) whenever the engine is reset.</summary>
internal static class GameManagerResets
{
    internal static void Register()
    {
        EngineRuntime.Resetting += GameManager.ResetStateEvents;
        EngineRuntime.Resetting += CameraMotionBase.ResetRefreshEvent;
        EngineRuntime.Resetting += Cut.MiniGameCutTimer.ResetEvents;
        EngineRuntime.Resetting += Polishers.BorderPolisher.ResetEvents;
        EngineRuntime.Resetting += Polishers.Sharpener.ResetEvents;
        EngineRuntime.Resetting += Grinder.GrinderMotion.ResetEvents;
        EngineRuntime.Resetting += Animations.DeformEmotionalHeadsController.ResetStatics;
    }
}
