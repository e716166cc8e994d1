using Anvilory.Framework.Foundation.Util;
using Anvilory.Framework.Online.Geo;
using Anvilory.Framework.Online.ServerTime;
using Anvilory.Framework.Online.Update;
using Anvilory.Framework.Tests.Foundation.Native;
using Anvilory.Framework.Tests.Foundation.Util;
using Anvilory.Framework.Tests.Online.Http;

namespace Anvilory.Framework.Tests.Online;

/// <summary>A fresh engine, Java stand-in and container, a debug build with the log captured, and a loopback server.</summary>
public abstract class OnlineTestBase : IDisposable
{
    private readonly BridgeTestHost bridge = new();
    private protected readonly LoopbackServer server = new();

    /// <summary>The device clock handed to the services under test; pumping moves its waits on.</summary>
    private protected readonly TestClock time = new();

    /// <summary>How far one pumped frame moves the test clock's waits.</summary>
    private protected static readonly TimeSpan PumpStep = TimeSpan.FromMilliseconds(50);

    protected OnlineTestBase()
    {
        ForgetSettings();
    }

    private protected HeadlessHost Host => bridge.Host;

    private protected LogCapture Log => bridge.Log;

    public virtual void Dispose()
    {
        server.Dispose();
        bridge.Dispose();
        ForgetSettings();
        GC.SuppressFinalize(this);
    }

    // Settings assets are cached for the process; tests change them, so each test starts from the shipped ones.
    private static void ForgetSettings()
    {
        ScriptableSingleton<ServerTimeSettings>.ResetInstance();
        ScriptableSingleton<GeoServiceSettings>.ResetInstance();
        ScriptableSingleton<InAppUpdateSettings>.ResetInstance();
        ScriptableSingleton<TargetSettings>.ResetInstance();
    }

    /// <summary>Steps frames until the condition holds, moving the clock's waits on by a step each frame; fails after ten seconds.</summary>
    private protected void PumpUntil(Func<bool> condition, string what) =>
        Assert.True(Host.RunUntil(condition, TimeSpan.FromSeconds(10), time.Timers, PumpStep), what);

    private protected void Pump(Task task) => PumpUntil(() => task.IsCompleted, "The task did not finish in time.");

    /// <summary>Steps a few frames so that anything posted runs.</summary>
    private protected void Settle(int frames = 5)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.Step();
        }
    }
}
