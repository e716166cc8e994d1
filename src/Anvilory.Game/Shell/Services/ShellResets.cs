namespace Anvilory.Game.Shell.Services;

/// <summary>Drops the game shell's process-wide state whenever the engine is reset (test hosts reset between tests).</summary>
internal static class ShellResets
{
    internal static void Register()
    {
        EngineRuntime.Resetting += ServicesHub.Reset;
        EngineRuntime.Resetting += Screens.PopupBase.ResetEvents;
        EngineRuntime.Resetting += Core.Cut.CutStatics.Reset;
        EngineRuntime.Resetting += Rewards.FlyingMoneyVfxCounterInstance.ResetInstance;
    }
}
