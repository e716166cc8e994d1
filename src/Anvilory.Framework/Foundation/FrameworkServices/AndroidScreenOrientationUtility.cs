using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Platform.Jni;

namespace Anvilory.Framework.Foundation.FrameworkServices;

/// <summary>Reads the operating system's auto-rotate switch through the current activity. Any thread (attached for the call); Java errors reach the caller.</summary>
public static class AndroidScreenOrientationUtility
{
    public const string PlayerClassName = "com.anvilory.engine.EnginePlayer";
    public const string SettingsSystemClassName = "android.provider.Settings$System";
    public const string AccelerometerRotationSetting = "accelerometer_rotation";

    private const int SwitchOn = 1;

    /// <summary>True when the system's auto-rotate switch is on.</summary>
    public static bool AllowAutoRotation()
    {
        bool allowed = false;
        ThreadDispatcher.CheckThreadAttach(() =>
        {
            AndroidJavaObject? activity = new AndroidJavaClass(PlayerClassName).GetStatic<AndroidJavaObject>("currentActivity");
            AndroidJavaObject? resolver = activity?.Call<AndroidJavaObject>("getContentResolver");
            allowed = new AndroidJavaClass(SettingsSystemClassName).CallStatic<int>("getInt", resolver, AccelerometerRotationSetting) == SwitchOn;
        });
        return allowed;
    }
}
