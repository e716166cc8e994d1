using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.Analytics;
using Anvilory.Game.Shell.Collections;
using Anvilory.Game.Shell.Currency;
using Anvilory.Game.Shell.Cut;
using Anvilory.Game.Shell.Level;
using Anvilory.Game.Shell.Rewards;
using Anvilory.Game.Shell.Screens;
using Anvilory.Game.Shell.Shop;
using Anvilory.Game.Shell.Sounds;
using Anvilory.Game.Shell.Storage;
using Anvilory.Game.Shell.Ua;
using Anvilory.Game.Shell.Vibration;

namespace Anvilory.Game.Shell.Services;

/// <summary>
/// The game's own locator of its fifteen services, separate from the framework's container. Built on the first read of
/// <see cref="Instance"/> and kept for the process; main thread only.
/// </summary>
public sealed class ServicesHub
{
    private static ServicesHub? instance;

    // Built strictly in this order; each service gets only services built before it.
    private ServicesHub()
    {
        TimeService = new EngineTimeService();
        PrefsService = new CustomPlayerPrefsService();
        CurrencyService = new CurrencyServiceImpl(PrefsService);
        UaService = new UaServiceImpl(TimeService, CurrencyService);
        PlayerDataService = new PlayerDataServiceImpl(PrefsService);
        ScreenService = new ScreenServiceImpl(UaService);
        CollectionsService = new CollectionServiceImpl(PrefsService, PlayerDataService);
        LevelService = new LevelServiceImpl(CollectionsService, PlayerDataService);
        CutService = new CutServiceImpl(PlayerDataService, LevelService);
        CameraService = new CameraServiceImpl(UaService);
        AnalyticsDataService = new AnalyticsDataServiceImpl(PrefsService);
        Vibration = new VibrationService(PrefsService);
        Sounds = new SoundsServiceImpl(PrefsService);
        Reward = new RewardServiceImpl(PrefsService, TimeService);
        Client = new ClientServiceImpl(CollectionsService);
        TuningSource = new ShellTuningSource(UaService);
    }

    /// <summary>
    /// The hub, built on first read. A failing service constructor (for example missing collections data) reaches the
    /// reader and nothing is kept, so the next read builds anew.
    /// </summary>
    public static ServicesHub Instance
    {
        get
        {
            if (instance == null)
            {
                var hub = new ServicesHub();
                instance = hub;

                // A tuning source installed before the hub (a test's) stays in place.
                if (DataHub.Instance.Tuning == DefaultTuningSource.Instance)
                {
                    DataHub.Instance.Tuning = hub.TuningSource;
                }
            }

            return instance;
        }
    }

    public ITimeService TimeService { get; }

    public IPlayerDataService PlayerDataService { get; }

    public IPrefsService PrefsService { get; }

    public IScreenService ScreenService { get; }

    public ILevelService LevelService { get; }

    public IUaService UaService { get; }

    public ICutService CutService { get; }

    public ICameraService CameraService { get; }

    public IAnalyticsDataService AnalyticsDataService { get; }

    public IVibrationService Vibration { get; }

    public ISoundsService Sounds { get; }

    public ICurrencyService CurrencyService { get; }

    public ICollectionsService CollectionsService { get; }

    public IRewardService Reward { get; }

    public IClientService Client { get; }

    /// <summary>What tuning getters consult once the hub exists: these UA overrides and the A/B record.</summary>
    public ITuningSource TuningSource { get; }

    /// <summary>Subscribes the sounds service to the ad events; called once after start-up has completed.</summary>
    public void SubscribeEvents() => Sounds.SubscribeEvents();

    /// <summary>Empties the cut stage and takes the row group of the player's current level.</summary>
    public void RenewCutStage()
    {
        CutService.DisposeAll();
        CutService.CreateSliceableGroup();
    }

    /// <summary>The stage of a new level: a renewed cut stage, then the active level disposed and a new one built.</summary>
    public void RenewLevel()
    {
        RenewCutStage();
        LevelService.Restart();
    }

    /// <summary>Forgets the hub and its tuning source; the engine reset calls it.</summary>
    internal static void Reset()
    {
        if (instance != null && DataHub.Instance.Tuning == instance.TuningSource)
        {
            DataHub.Instance.Tuning = DefaultTuningSource.Instance;
        }

        instance = null;
    }
}
