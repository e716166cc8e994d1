using Anvilory.Framework.Analytics.Manager;
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.Analytics;
using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Framework.Tests.Foundation.Native;

namespace Anvilory.Framework.Tests.Analytics;

/// <summary>Small helpers shared by the analytics tests.</summary>
internal static class AnalyticsTestSetup
{
    /// <summary>A processor whose services have all reported, registered as the processor of the run.</summary>
    public static AnalyticsProcessor StartProcessor(BridgeTestHost test, params IAnalyticsService[] services)
    {
        ThreadDispatcher.Initialize();
        var processor = new AnalyticsProcessor(new MemoryInstallDataStorage());
        processor.Initialize(services);
        test.Host.Step();
        Services.CreateServiceSingleton<IAnalyticsProcessor, AnalyticsProcessor>(processor);
        return processor;
    }

    /// <summary>Steps frames until the condition holds, giving worker threads real time between frames.</summary>
    public static bool RunUntil(this BridgeTestHost test, Func<bool> condition)
    {
        DateTime end = DateTime.UtcNow + BridgeTestHost.Wait;
        while (DateTime.UtcNow < end)
        {
            test.Host.Step();
            if (condition())
            {
                return true;
            }

            Thread.Sleep(2);
        }

        return false;
    }

    /// <summary>Waits, without stepping frames, until a worker thread has made the condition true.</summary>
    public static bool WaitUntil(Func<bool> condition) => SpinWait.SpinUntil(condition, BridgeTestHost.Wait);

    public static AnalyticsManager RegisterManager()
    {
        var manager = new AnalyticsManager();
        Services.CreateServiceSingleton<IAnalyticsManager, AnalyticsManager>(manager);
        return manager;
    }
}

/// <summary>An install-data store in memory.</summary>
internal sealed class MemoryInstallDataStorage : IInstallDataStorage
{
    public Dictionary<string, string> Values { get; } = new(StringComparer.Ordinal);

    public string Get(string key) => Values.TryGetValue(key, out string? value) ? value : string.Empty;

    public void Set(string key, string value) => Values[key] = value;
}
