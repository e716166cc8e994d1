using System.Runtime.CompilerServices;

namespace Anvilory.Game.Core;

/// <summary>Drops the handlers of the game manager's static state events whenever the engine is reset.</summary>
internal static class GameManagerResets
{
#pragma warning disable CA2255
    [ModuleInitializer]
    internal static void Register() => EngineRuntime.Resetting += GameManager.ResetStateEvents;
#pragma warning restore CA2255
}
