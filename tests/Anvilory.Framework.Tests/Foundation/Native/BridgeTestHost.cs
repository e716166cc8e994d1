using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Util;
using Anvilory.Framework.Tests.Foundation.Util;
using Anvilory.Platform.Jni;

namespace Anvilory.Framework.Tests.Foundation.Native;

/// <summary>A fresh engine, container, singleton state and Java stand-in for one test, with the log captured.</summary>
internal sealed class BridgeTestHost : IDisposable
{
    public static readonly TimeSpan Wait = Worker.Wait;

    public BridgeTestHost()
    {
        EngineSingletonRegistry.ResetAll();
        Services.Reset();
        JavaRuntime.Reset();
        Host = HeadlessHost.Start();
        Application.IsDebugBuild = true;
        Log = new LogCapture();
    }

    public HeadlessHost Host { get; }

    public LogCapture Log { get; }

    /// <summary>Runs the action on a new worker thread and waits for it; its exception is rethrown here.</summary>
    public static void OnWorker(Action action) => Worker.Run(action);

    public static void WaitForJavaThread() => Assert.True(JavaThread.WaitIdle(Wait));

    public void Dispose()
    {
        WaitForJavaThread();
        Log.Dispose();
        Host.Dispose();
        JavaRuntime.Reset();
        Services.Reset();
        EngineSingletonRegistry.ResetAll();
    }
}
