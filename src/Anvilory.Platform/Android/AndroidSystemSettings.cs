using Anvilory.Platform.Jni;

namespace Anvilory.Platform.Android;

/// <summary>
/// Stand-in of the device's system settings and of the path to them: the engine player's static "currentActivity",
/// the activity's "getContentResolver" and the static "getInt" of "android.provider.Settings$System". Settings start
/// at the device defaults (auto-rotate on) at every reset; tests change them with <see cref="SetInt"/>. Any thread.
/// </summary>
public static class AndroidSystemSettings
{
    public const string PlayerClassName = "com.anvilory.engine.EnginePlayer";
    public const string ActivityClassName = "android.app.Activity";
    public const string ContentResolverClassName = "android.content.ContentResolver";
    public const string SettingsSystemClassName = "android.provider.Settings$System";
    public const string CurrentActivityField = "currentActivity";
    public const string GetContentResolverMethod = "getContentResolver";
    public const string GetIntMethod = "getInt";
    public const string AccelerometerRotation = "accelerometer_rotation";

    private static readonly object gate = new();
    private static readonly Dictionary<string, int> settings = new(StringComparer.Ordinal);

    /// <summary>Sets a system setting, as the user would outside the game.</summary>
    public static void SetInt(string name, int value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        lock (gate)
        {
            settings[name] = value;
        }
    }

    /// <summary>Removes a setting, so reading it fails as on a device that lacks it.</summary>
    public static void Remove(string name)
    {
        lock (gate)
        {
            settings.Remove(name);
        }
    }

    internal static void Register()
    {
        lock (gate)
        {
            settings.Clear();
            settings[AccelerometerRotation] = 1;
        }

        JavaRuntime.RegisterClass(new JavaClassDefinition(ContentResolverClassName));
        JavaRuntime.RegisterClass(new JavaClassDefinition(ActivityClassName)
            .InstanceMethod(GetContentResolverMethod, JavaType.Object, [], _ => new AndroidJavaObject(ContentResolverClassName)));

        // One activity for the run, as on a device.
        var activity = new AndroidJavaObject(ActivityClassName);
        JavaRuntime.RegisterClass(new JavaClassDefinition(PlayerClassName)
            .StaticField(CurrentActivityField, JavaType.Object, () => activity));
        JavaRuntime.RegisterClass(new JavaClassDefinition(SettingsSystemClassName)
            .Method(GetIntMethod, JavaType.Int, [JavaType.Object, JavaType.String], GetInt));
    }

    private static object? GetInt(JavaCall call)
    {
        AndroidJavaObject resolver = call.GetObject(0) ?? throw new JavaException("java.lang.NullPointerException", "content resolver is null");
        if (resolver.ClassName != ContentResolverClassName)
        {
            throw new JavaException("java.lang.ClassCastException", resolver.ClassName + " is not a " + ContentResolverClassName);
        }

        string name = call.GetString(1) ?? throw new JavaException("java.lang.NullPointerException", "setting name is null");
        lock (gate)
        {
            return settings.TryGetValue(name, out int value)
                ? value
                : throw new JavaException("android.provider.Settings$SettingNotFoundException", name);
        }
    }
}
