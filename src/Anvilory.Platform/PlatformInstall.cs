using Anvilory.Platform.Android;
using Anvilory.Platform.Mediation;

namespace Anvilory.Platform;

/// <summary>The platform stand-ins' start-up layer.</summary>
public static class PlatformInstall
{
    private static bool installed;

    public static StartupLayer Layer { get; } = new("Platform", Install, LoadTimeHooks);

    /// <summary>Connects the stand-ins' resets to engine resets, once per process.</summary>
    public static void Install()
    {
        if (installed)
        {
            return;
        }

        installed = true;
        MediationResets.Register();

        // Every stand-in class, its scripted replies and its counters back in their start state.
        EngineRuntime.Resetting += Jni.JavaRuntime.Reset;
    }

    /// <summary>The activity's visibility follows the window's focus and pause (a reset drops the listeners).</summary>
    public static void LoadTimeHooks() => QoActivityPlugin.ConnectToApplication();
}
