/*
 * Decides per analytics module whether this install blocks that module's listed events, and
 * answers queries about it. InitializeService must run first: it fetches the services, loads the
 * stored decisions and lets SetupSampling merge them with the current A/B data. SetupSampling
 * refreshes the event lists, then reuses or draws a decision for each configured module and saves
 * new ones. The two query methods only read the resulting dictionaries, so before setup they
 * answer false and an empty list.
 */
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.AbTests;
using Anvilory.Framework.Foundation.Contracts.Analytics;
using Anvilory.Framework.Foundation.Contracts.Initialization;
using Anvilory.Framework.Foundation.FrameworkServices;
using Anvilory.Framework.Foundation.Startup;
using Anvilory.Framework.Foundation.State;
using Newtonsoft.Json;

namespace Anvilory.Framework.Online.Sampling;

/// <summary>
/// Thins analytics traffic per analytics module: each install is drawn once per module into blocking the module's
/// listed events or sending everything (and announcing itself with "analytics_join"). Decisions are kept across
/// launches; event lists follow the current A/B data. Main thread.
/// </summary>
[InitQueueService(3, typeof(IEventsSamplingService))]
[RequiredAbData]
public sealed class SamplingService : IEventsSamplingService, IInitializableService
{
    public const string StorageKey = "app.sampling.new";
    public const string JoinEvent = "analytics_join";
    public const string ModuleNameParameter = "module_name";

    private const int PercentRange = 100;

    private ModulesSamplingAbTestData? samplingData;
    private Dictionary<string, bool?> blockingEventsStatusPerModule = new(StringComparer.Ordinal);
    private Dictionary<string, List<string>> blockedEventsPerModule = new(StringComparer.Ordinal);
    private IAnalyticsManager? eventLogger;
    private IAbTestService? abTest;
    private IDataStateService? dataStorage;
    /// <summary>
    /// Changed in place and saved as a whole; its per-module entries carry the decisions from one
    /// launch to the next.
    /// </summary>
    private SamplingServiceStorage serviceStorage = new();

    /// <summary>
    /// Fails without the analytics manager, the data state or the A/B service. When the A/B service is not ready or
    /// holds no sampling data, nothing is blocked and start-up goes on with a warning.
    /// </summary>
    public void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback)
    {
        eventLogger = Services.AnalyticsManager;
        dataStorage = DataStateService.Instance;
        abTest = Services.AbTestService;
        if (eventLogger == null || dataStorage == null || abTest == null)
        {
            onErrorCallback?.Invoke(this, InitializationStatus.Failed);
            return;
        }

        serviceStorage = LoadStorage(dataStorage);
        // Returning here leaves the query dictionaries unfilled, so even a stored decision to
        // block is not applied in this run.
        if (!abTest.IsReady)
        {
            Log.Warning("[Sampling] The A/B service is not ready; no event is blocked in this run.");
            onErrorCallback?.Invoke(this, InitializationStatus.Warning);
            return;
        }

        SetupSampling();
        // SetupSampling returns nothing; a null field is how it signals that no sampling data was
        // found.
        if (samplingData == null)
        {
            Log.Warning("[Sampling] There is no " + nameof(ModulesSamplingAbTestData) + "; no event is blocked in this run.");
            onErrorCallback?.Invoke(this, InitializationStatus.Warning);
            return;
        }

        onCompleteCallback?.Invoke();
    }

    /// <summary>The install's decision for the module; false when it has none.</summary>
    public bool IsBlockingEventsEnabledForModule(string moduleName) =>
        moduleName != null && blockingEventsStatusPerModule.TryGetValue(moduleName, out bool? blocking) && blocking == true;

    /// <summary>The module's configured list; a new empty list when it has none.</summary>
    public List<string> FindBlockedEventsListForModule(string moduleName) =>
        moduleName != null && blockedEventsPerModule.TryGetValue(moduleName, out List<string>? events) ? events : [];

    private void SetupSampling()
    {
        samplingData = abTest!.GetTestData<ModulesSamplingAbTestData>();
        if (samplingData == null)
        {
            return;
        }

        // Must come before the loop below, because it gives each configured module a storage entry
        // and TryJoinEventsSamplingForModule looks that entry up without checking.
        PopulateSamplingData(samplingData);
        // Saves the refreshed event lists for the default group even when no module is drawn. In
        // other groups they reach storage only along with a draw or a migration.
        if (string.Equals(abTest.CurrentGroupName, AbTests.AbTestManifest.DefaultGroupName, StringComparison.Ordinal))
        {
            SaveStorage();
        }

        // Starting empty drops modules that are no longer configured from the answers, though
        // their stored decisions stay in serviceStorage.
        blockingEventsStatusPerModule = new Dictionary<string, bool?>(StringComparer.Ordinal);
        foreach (string module in samplingData.SamplingTestDataPerModule.Keys)
        {
            (bool blocking, bool joinedNow) = TryJoinEventsSamplingForModule(samplingData, serviceStorage, samplingData.IsSamplingMigrationAllowed, module);
            blockingEventsStatusPerModule[module] = blocking;
            // True only when a decision was drawn in this run, so a reused one neither announces
            // the module again nor causes a save.
            if (joinedNow)
            {
                if (!blocking)
                {
                    eventLogger!.SendEvent(JoinEvent, new Dictionary<string, string> { [ModuleNameParameter] = module });
                }

                SaveStorage();
            }
        }
    }

    private void PopulateSamplingData(ModulesSamplingAbTestData data)
    {
        blockedEventsPerModule = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach ((string module, SamplingAbTestData moduleData) in data.SamplingTestDataPerModule)
        {
            // A module without data or without a list gets an empty list, so it can still be drawn
            // but has nothing to block.
            List<string> events = moduleData?.SamplingDropEvents ?? [];
            blockedEventsPerModule[module] = events;
            if (!serviceStorage.DataPerModule.TryGetValue(module, out SamplingServiceStorageDatum? datum) || datum == null)
            {
                datum = new SamplingServiceStorageDatum();
                serviceStorage.DataPerModule[module] = datum;
            }

            // Copies the list, so the stored entry does not share the instance that queries hand
            // out. The decision beside it is left untouched.
            datum.EventSamplingData = [.. events];
        }
    }

    /// <summary>
    /// Returns the stored decision, or draws one when there is none or when the one-time migration
    /// applies. The caller saves a drawn decision; this method saves only the migration flag.
    /// </summary>
    private (bool Blocking, bool JoinedNow) TryJoinEventsSamplingForModule(
        ModulesSamplingAbTestData data, SamplingServiceStorage storage, bool migrationAllowed, string module)
    {
        if (samplingData == null)
        {
            return (false, false);
        }

        SamplingServiceStorageDatum datum = storage.DataPerModule[module];
        if (datum.IsEventSamplingEnabled is bool stored)
        {
            // Only a stored "not blocking" is redrawn, and the flag is shared by all modules. With
            // two modules both stored as false, the first one visited is redrawn and the second
            // keeps false.
            if (migrationAllowed && !stored && !storage.IsEventSamplingMigrated)
            {
                storage.IsEventSamplingMigrated = true;
                SaveStorage();
            }
            else
            {
                return (stored, false);
            }
        }

        int dropPercent = data.SamplingTestDataPerModule[module]?.SamplingDropPercent ?? 0;
        // Zero percent, also used when the module has no data, never blocks and skips the random
        // call. With 30, a roll of 29 blocks and a roll of 30 does not.
        bool blocking = dropPercent != 0 && EngineRandom.Range(0, PercentRange) < dropPercent;
        datum.IsEventSamplingEnabled = blocking;
        return (blocking, true);
    }

    /// <summary>
    /// Needs dataStorage, which InitializeService sets before anything here can save.
    /// </summary>
    private void SaveStorage() => dataStorage!.Set(StorageKey, serviceStorage, true);

    private static SamplingServiceStorage LoadStorage(IDataStateService storage)
    {
        try
        {
            SamplingServiceStorage? stored = storage.Get<SamplingServiceStorage?>(StorageKey, null);
            if (stored != null)
            {
                // Stored JSON may hold an explicit null for the map, which would overwrite the
                // property's default.
                stored.DataPerModule ??= new Dictionary<string, SamplingServiceStorageDatum>(StringComparer.Ordinal);
                return stored;
            }
        }
        catch (JsonException e)
        {
            // Only JSON errors are absorbed; other exceptions reach the caller. The empty storage
            // returned below holds no decisions, so each configured module is drawn again.
            Log.Warning("[Sampling] The stored sampling decisions cannot be read and are drawn afresh: " + e.Message);
        }

        return new SamplingServiceStorage();
    }
}
