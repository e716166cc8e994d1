/*
 * Checks how SamplingService decides, module by module, whether events are blocked, and how that
 * decision outlives a launch. Configure puts drop percentages and event lists into the fake A/B
 * service, and Start builds a new SamplingService on the shared container, which plays the part of
 * one app launch. Decisions pass from one Start to the next through the stored state, not through
 * the service object. The percentages are 0 or 100, so the random draw has a certain result.
 */
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.AbTests;
using Anvilory.Framework.Foundation.Contracts.Analytics;
using Anvilory.Framework.Foundation.Contracts.Initialization;
using Anvilory.Framework.Foundation.State;
using Anvilory.Framework.Online.Sampling;
using Anvilory.Framework.Tests.Online.AbTests;
using Newtonsoft.Json.Linq;

namespace Anvilory.Framework.Tests.Online.Sampling;

public sealed class SamplingServiceTests : IDisposable
{
    private const string Blocks = "Blocks.Module";
    private const string Sends = "Sends.Module";

    /// <summary>
    /// Field initialisers run before the constructor body, so the host is up before the services
    /// are registered.
    /// </summary>
    private readonly HeadlessHost host = HeadlessHost.Start();
    private readonly RecordingAnalytics analytics = new();
    private readonly FakeAbTestService abTest = new(ready: true);

    public SamplingServiceTests()
    {
        // Start hands Services.Container to the service, so the fakes have to be registered there
        // before the first Start.
        Services.CreateServiceSingleton<IAnalyticsManager, RecordingAnalytics>(analytics);
        Services.CreateServiceSingleton<IAbTestService, FakeAbTestService>(abTest);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void AFreshInstallDrawsOncePerModuleAndKeepsItsDecisions()
    {
        // At 100 percent Blocks is sure to be blocked, and at 0 percent Sends is sure not to be.
        Configure((Blocks, 100, ["e1"]), (Sends, 0, ["e2"]));

        SamplingService first = Start(out InitializationStatus? status);

        // Null means the error callback was not called while the service initialised.
        Assert.Null(status);
        Assert.True(first.IsBlockingEventsEnabledForModule(Blocks));
        Assert.False(first.IsBlockingEventsEnabledForModule(Sends));
        Assert.Equal(["e1"], first.FindBlockedEventsListForModule(Blocks));
        (string name, Dictionary<string, string> parameters) = Assert.Single(analytics.Events);
        Assert.Equal("analytics_join", name);
        // The join event names the module that keeps sending; the blocked one reports nothing.
        Assert.Equal(new Dictionary<string, string> { ["module_name"] = Sends }, parameters);
        Assert.Contains("\"IsEventSamplingEnabled\":true", PlayerPrefs.GetString(SamplingService.StorageKey, string.Empty), StringComparison.Ordinal);

        // Next launch: the percentages flip, the decisions do not; the lists follow the new data.
        analytics.Events.Clear();
        // Were the draw repeated, Blocks would now be false and Sends true. The list moves from e1
        // to e3 because it is read from the current data and not from the stored decision.
        Configure((Blocks, 0, ["e3"]), (Sends, 100, ["e2"]));
        SamplingService second = Start(out _);

        Assert.Empty(analytics.Events);
        Assert.True(second.IsBlockingEventsEnabledForModule(Blocks));
        Assert.False(second.IsBlockingEventsEnabledForModule(Sends));
        Assert.Equal(["e3"], second.FindBlockedEventsListForModule(Blocks));
    }

    [Fact]
    public void MigrationRedrawsOnlyTheFirstModuleThatDidNotBlock()
    {
        // Both modules draw 0 percent and so start out unblocked, which makes both candidates for
        // the migration.
        Configure((Blocks, 0, ["e1"]), (Sends, 0, ["e2"]));
        Start(out _);
        analytics.Events.Clear();

        Configure((Blocks, 100, ["e1"]), (Sends, 100, ["e2"]));
        // Must follow Configure, which replaces the data object and would lose the flag.
        abTest.Data<ModulesSamplingAbTestData>()!.IsSamplingMigrationAllowed = true;
        SamplingService migrated = Start(out _);
        // The flag is still set and Sends still stands at 100 percent, so the stored
        // IsEventSamplingMigrated mark is what prevents a second redraw.
        SamplingService later = Start(out _);

        Assert.True(migrated.IsBlockingEventsEnabledForModule(Blocks));
        Assert.False(migrated.IsBlockingEventsEnabledForModule(Sends));
        Assert.False(later.IsBlockingEventsEnabledForModule(Sends));
        Assert.Empty(analytics.Events);
        Assert.True(DataStateService.Instance.Get<SamplingServiceStorage?>(SamplingService.StorageKey, null)!.IsEventSamplingMigrated);
    }

    [Fact]
    public void MissingPartsFailOrWarnAndNothingIsBlocked()
    {
        // A service that is not ready and, further down, one that is ready but has no data both
        // give a warning; queries still answer, with false and an empty list.
        abTest.IsReady = false;
        SamplingService notReady = Start(out InitializationStatus? warning);
        Assert.Equal(InitializationStatus.Warning, warning);
        Assert.False(notReady.IsBlockingEventsEnabledForModule(Blocks));
        Assert.Empty(notReady.FindBlockedEventsListForModule(Blocks));

        abTest.IsReady = true;
        abTest.SetData<ModulesSamplingAbTestData>(null);
        Start(out InitializationStatus? noData);
        Assert.Equal(InitializationStatus.Warning, noData);

        // Drops the registrations made in the constructor, so the service cannot get what it
        // depends on and reports Failed instead of Warning.
        Services.Reset();
        Start(out InitializationStatus? failed);
        Assert.Equal(InitializationStatus.Failed, failed);
    }

    /// <summary>
    /// Replaces the whole data object, so flags set on the earlier one are gone. A module named
    /// twice keeps its last entry.
    /// </summary>
    private void Configure(params (string Module, int Percent, List<string> Events)[] modules)
    {
        var data = new ModulesSamplingAbTestData { SamplingTestDataPerModule = new Dictionary<string, SamplingAbTestData>(StringComparer.Ordinal) };
        foreach ((string module, int percent, List<string> events) in modules)
        {
            data.SamplingTestDataPerModule[module] = new SamplingAbTestData { SamplingDropPercent = percent, SamplingDropEvents = events };
        }

        abTest.SetData(data);
    }

    private static SamplingService Start(out InitializationStatus? status)
    {
        var service = new SamplingService();
        // A lambda cannot capture an out parameter, so the status goes through this local. Just
        // what is reported before InitializeService returns is seen, and a later report replaces
        // an earlier one.
        InitializationStatus? heard = null;
        service.InitializeService(Services.Container, () => { }, (_, s) => heard = s);
        status = heard;
        return service;
    }
}
