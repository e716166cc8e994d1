using Anvilory.Platform.Jni;

namespace Anvilory.Platform.Android;

/// <summary>
/// Stand-in of "android.os.Build$VERSION" and its static "RELEASE", the Android version the user sees. Starts at
/// <see cref="DefaultRelease"/> at every reset; tests set another with <see cref="Release"/>. Any thread.
/// </summary>
public static class AndroidBuildVersion
{
    public const string ClassName = "android.os.Build$VERSION";
    public const string ReleaseField = "RELEASE";
    public const string DefaultRelease = "14";

    private static volatile string release = DefaultRelease;

    /// <summary>What "RELEASE" reads; every read sees the latest value.</summary>
    public static string Release
    {
        get => release;
        set => release = value ?? throw new ArgumentNullException(nameof(value));
    }

    internal static void Register()
    {
        release = DefaultRelease;
        JavaRuntime.RegisterClass(new JavaClassDefinition(ClassName).StaticField(ReleaseField, JavaType.String, () => release));
    }
}
