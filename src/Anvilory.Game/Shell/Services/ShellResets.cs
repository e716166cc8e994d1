using System.Runtime.CompilerServices;

namespace Anvilory.Game.Shell.Services;

/// <summary>Drops the game shell's process-wide state whenever the engine is reset (test hosts reset between tests).</summary>
internal static class ShellResets
{
    // Runs when the assembly loads, so no caller has to remember to connect the reset.
#pragma warning disable CA2255
    [ModuleInitializer]
    internal static void Register()
    {
        EngineRuntime.Resetting += ServicesHub.Reset;
        EngineRuntime.Resetting += Screens.PopupBase.ResetEvents;
        EngineRuntime.Resetting += Core.Cut.CutStatics.Reset;
    }

#pragma warning restore CA2255
}
