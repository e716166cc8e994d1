using Anvilory.Platform.Jni;

namespace Anvilory.Platform.Velk;

/// <summary>Stand-in of the foundation library's Java host: its static "run" only counts the runs. Any thread.</summary>
public static class VelkAppHostStandIn
{
    public const string ClassName = "org.velk.foundation.apphost.AppHost";

    private static int runCount;

    /// <summary>Calls of "run" since the last reset.</summary>
    public static int RunCount => Volatile.Read(ref runCount);

    internal static void Register()
    {
        Volatile.Write(ref runCount, 0);
        JavaRuntime.RegisterClass(new JavaClassDefinition(ClassName)
            .Method("run", [], _ => Interlocked.Increment(ref runCount)));
    }
}
