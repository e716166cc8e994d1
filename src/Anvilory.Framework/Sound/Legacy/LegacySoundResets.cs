using Anvilory.Framework.Sound.Legacy.Registry;
using Anvilory.Platform.Sound;

namespace Anvilory.Framework.Sound.Legacy;

/// <summary>Drops the legacy sound module's process-wide state whenever the engine is reset, so a test host starts clean.</summary>
internal static class LegacySoundResets
{
    internal static void Register() => EngineRuntime.Resetting += ResetAll;

    private static void ResetAll()
    {
        LegacySoundsManager.ResetClock();
        RegisteredComponentController.Reset();
        NativeSoundObject.ResetAll();
        QoSoundManager.Reset();
        QoSoundsNativePlugin.Reset();
    }
}
