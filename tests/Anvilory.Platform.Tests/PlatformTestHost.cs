using Anvilory.Platform.AnalyticsSdk;
using Anvilory.Platform.Attribution;
using Anvilory.Platform.Jni;

namespace Anvilory.Platform.Tests;

/// <summary>A fresh engine, Java and SDK stand-ins for one test, in a debug build, with the log captured.</summary>
internal sealed class PlatformTestHost : IDisposable
{
    public PlatformTestHost()
    {
        ResetStandIns();
        Host = HeadlessHost.Start();
        Application.IsDebugBuild = true;
        Log = new LogCapture();
    }

    public HeadlessHost Host { get; }

    public LogCapture Log { get; }

    public static void WaitForJavaThread() => Assert.True(JavaThread.WaitIdle(Worker.Wait));

    public void Dispose()
    {
        WaitForJavaThread();
        Log.Dispose();
        Host.Dispose();
        ResetStandIns();
    }

    // The framework resets the SDK stand-ins with the engine; without it, each test does.
    private static void ResetStandIns()
    {
        JavaRuntime.Reset();
        AnalyticsSdkApp.Reset();
        CrashReportsSdk.Reset();
        InstallationsSdk.Reset();
        AttributionSdk.Reset();
    }
}
