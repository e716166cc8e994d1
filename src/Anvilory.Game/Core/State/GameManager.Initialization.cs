/*
 * Takes a newly created manager to its first playable state. HandleCreated calls Initialize once
 * the services hub is set; Initialize builds the analytics, A/B and advertising settings around
 * the manager's own data objects, registers them and applies the start-up queue. The queue answers
 * through OnInitializationError, which only logs, or OnInitializationComplete, which runs
 * StartGame to subscribe handlers, add the state-event listeners and enter Menu.
 * SendAbManifestRequestAhead is static and needs no manager.
 */
using System.Globalization;
using Anvilory.Framework.Ads.Manager;
using Anvilory.Framework.Ads.Mediation;
using Anvilory.Framework.Ads.Simulator;
using Anvilory.Framework.Analytics.Adjust;
using Anvilory.Framework.Analytics.Firebase;
using Anvilory.Framework.Analytics.Manager;
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Foundation.Contracts.Analytics;
using Anvilory.Framework.Foundation.Contracts.Initialization;
using Anvilory.Framework.Foundation.Startup;
using Anvilory.Framework.Foundation.Util;
using Anvilory.Framework.Online.AbTests;
using Anvilory.Game.Core.Cameras;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.Ads;
using Anvilory.Game.Shell.Analytics;
using Anvilory.Game.Shell.Rewards;
using Anvilory.Game.Shell.Sounds;

namespace Anvilory.Game.Core.State;

public sealed partial class GameManager
{
    /// <summary>
    /// SendAbManifestRequestAhead and Initialize both build their settings from this constant, so
    /// the early request and the registered settings name the same project.
    /// </summary>
    public const string AbTestProjectName = "anvilory";
    public const string FlipPlacement = "flip";
    public const string ForcePlacement = "force";
    public const string DefaultInterstitialPlacement = "Default";
    public const string FlipSettingsSetupMessage = "[AD] Flip settings setup";
    public const string ServiceFailedFormat = "failed to initialize {0} with status: {1}";

    /// <summary>
    /// Sends the A/B manifest request of the settings <see cref="Initialize"/> registers now, so that its transfer
    /// runs while the scene is built; the A/B service takes it when the start-up queue reaches it.
    /// </summary>
    internal static void SendAbManifestRequestAhead()
    {
        AbTestServiceSettings settings;
        try
        {
            settings = new AbTestServiceSettings { ProjectName = AbTestProjectName };
        }
        catch (Exception e) when (e is ArgumentException or InvalidCastException)
        {
            // A broken required-data asset fails the manager's own settings, where it is reported.
            return;
        }

        // Kept outside the try, so only a failure to build the settings is swallowed; an exception
        // from the send itself reaches the caller.
        settings.SendManifestRequestAhead();
    }

    // Registers the settings the start-up services look for, then starts the queue when its configuration exists.
    private void Initialize()
    {
        var analyticsSettings = new AnalyticsManagerSettings(
            new AdjustAnalyticsServiceImplementor(QoAdjustSettings.Instance),
            new FirebaseAnalyticsServiceImplementor(QoFirebaseSettings.Instance));

        // TestData holds the manager's own field instances, and the interstitial checks below read
        // the same adAbTestData. A new object here would cut those checks off from the one given
        // to the A/B service.
        var abTestSettings = new AbTestServiceSettings
        {
            ProjectName = AbTestProjectName,
            TestData = [abTestData, adAbTestData, remoteAvailabilityAbTestData, adRevenueAbTestData],
        };

        // The mediation service on the player (the local stand-in answers it); the simulator only in an editor run.
        MediationStandInSettings.Apply();
        // The availability lambdas read their adAbTestData flag at each call, not while the
        // settings are built, so a flag changed after registration still counts. Flip and force
        // have separate flags but share the Default placement name.
        var advertisingSettings = new AdvertisingManagerSettings
        {
            AdServices = Application.IsEditor
                ? [new EditorAdvertisingServiceImplementor(AdvertisingEditorSettings.Instance)]
                : [new MaxAdvertisingServiceImplementor()],
            AdvertisingInfo = adNecessaryInfo,
            AbTestData = [abTestData, adAbTestData],
            AdAvailabilityParameters =
            [
                new AdAvailabilityParameter(AdModule.Interstitial, FlipPlacement, _ => adAbTestData.isNeedShowInterstitialOnFlip),
                new AdAvailabilityParameter(AdModule.Interstitial, ForcePlacement, _ => adAbTestData.isNeedShowForceInterstitial),
            ],
            AdvertisingPlacements =
            [
                new AdPlacementModel(AdModule.Interstitial, FlipPlacement, DefaultInterstitialPlacement, [FlipPlacement], null),
                new AdPlacementModel(AdModule.Interstitial, ForcePlacement, DefaultInterstitialPlacement, [ForcePlacement], null),
            ],
        };

        Log.Info(FlipSettingsSetupMessage);
        Services.CreateServiceSingleton<IAnalyticsManagerSettings, AnalyticsManagerSettings>(analyticsSettings);
        Services.CreateServiceSingleton<IAbTestServiceSettings, AbTestServiceSettings>(abTestSettings);
        Services.CreateServiceSingleton<IAdvertisingManagerSettings, AdvertisingManagerSettings>(advertisingSettings);

        // Without a configuration neither callback is attached, so StartGame is not reached from
        // here: the stored state stays None and the loader is left as it was.
        if (!InitializationQueueConfiguration.DoesInstanceExist)
        {
            return;
        }

        // The callbacks go in before Apply, so a queue that finishes or fails inside that call
        // still finds them.
        InitializationQueue.Instance
            .SetOnComplete(OnInitializationComplete)
            .SetOnError(OnInitializationError)
            .Apply(InitializationQueueConfiguration.Instance);
    }

    private static void OnInitializationError(IInitializableService service, InitializationStatus status) =>
        CustomDebug.Log(string.Format(CultureInfo.InvariantCulture, ServiceFailedFormat, service, status));

    private void OnInitializationComplete()
    {
        AdvertisingManager.Instance?.CreateInactivityTimer(null);
        StartGame();
    }

    private void StartGame()
    {
        adNecessaryInfo.SubscribeEvents();
        adNecessaryInfo.OnPersonalDataDeletingDetect += AdNecessaryInfo_OnPersonalDataDeletingDetect;
        // HandleCreated assigns servicesHub before it calls Initialize, so the field is set by the
        // time the queue completes.
        servicesHub!.SubscribeEvents();

        // They follow the state events from the moment they are added, so they see the first state.
        GameObject.AddComponent<CameraMotionSetter>();
        GameObject.AddComponent<AnalyticsGameStateWatcher>();
        GameObject.AddComponent<InterstitialOnFlipPresenter>();
        GameObject.AddComponent<InterstitialAfterBackgroundPresenter>();
        GameObject.AddComponent<InterstitialAfterGameStatePresenter>();
        GameObject.AddComponent<InterstitialOnOpenSettingsPresenter>();
        GameObject.AddComponent<InterstitialBeforeGameStatePresenter>();
        GameObject.AddComponent<InterstitialOnCloseSettingsPresenter>();

        // A level won before the last exit is counted now, and the chest it left unopened is offered over the menu.
        var outcome = new LevelOutcome(servicesHub);
        outcome.Complete();
        // With a chest owed, two full changes run in turn: into Menu, then from Menu to
        // outcome.NextState. The second is accepted because the first has returned and cleared
        // changingTo.
        SetGameState(GameStateType.Menu);
        if (outcome.Owed != LootboxType.None)
        {
            SetGameState(outcome.NextState);
        }

        // Hidden only after the first state's screen has been shown, so the loader stays up during
        // the setup above.
        if (loader != null)
        {
            loader.SetActive(false);
        }

        servicesHub.Sounds.MainMusicRefresh();

        // Kept in a field because HandleDestroyed must unsubscribe from this same object, and
        // because the show and hide handlers pass it to Pause as the sender: hiding an
        // interstitial removes the entry that showing it added.
        subscribedAdvertisingManager = Services.AdvertisingManager;
        if (subscribedAdvertisingManager != null)
        {
            subscribedAdvertisingManager.OnAdShow += AdvertisingManager_OnAdShow;
            subscribedAdvertisingManager.OnAdHide += AdvertisingManager_OnAdHide;
        }
    }

    private static void AdNecessaryInfo_OnPersonalDataDeletingDetect()
    {
        SoundsManager? sounds = SoundsManager.Instance;
        if (sounds != null)
        {
            sounds.PauseActiveSounds();
        }
    }
}
