using Anvilory.Framework.Analytics.Manager;
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts;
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
