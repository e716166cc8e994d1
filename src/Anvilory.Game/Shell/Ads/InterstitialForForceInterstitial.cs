/*
 * Runs a timer in Update and asks for an interstitial when it reaches the A/B delay. The timer
 * stands still while a full-screen ad shows and restarts when the advertising manager reports an
 * ad hidden, or when a request is made.
 */
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Game.Contracts;
using Anvilory.Game.Shell.AbTests;
using Anvilory.Game.Shell.Services;
using FrameworkServices = Anvilory.Framework.Foundation.Container.Services;

namespace Anvilory.Game.Shell.Ads;

/// <summary>Asks for "force" after a stretch of scaled time without a full-screen ad; nothing attaches it by default.</summary>
public sealed class InterstitialForForceInterstitial : InterstitialPresenter
{
    private ITimeService? timeService;
    private float inactivityTimer;
    private IAdvertisingManager? subscribed;

    protected override void Awake() => timeService = ServicesHub.Instance.TimeService;

    protected override void OnEnable()
    {
        // Remembered so that OnDisable unsubscribes from this same manager, even if the service
        // then returns another.
        subscribed = FrameworkServices.AdvertisingManager;
        if (subscribed != null)
        {
            subscribed.OnAdHide += OnAdHide;
        }
    }

    protected override void OnDisable()
    {
        if (subscribed != null)
        {
            subscribed.OnAdHide -= OnAdHide;
            subscribed = null;
        }
    }

    protected override void Update()
    {
        if (FrameworkServices.AdvertisingManager is { IsFullScreenAdShowing: true })
        {
            return;
        }

        // Time adds up even with the switch off or no A/B record, so a request can follow at once
        // when both become available.
        inactivityTimer += timeService!.DeltaTime();
        AdAbTestData? data = abTestData;
        if (data is { isNeedShowForceInterstitial: true } && inactivityTimer >= data.delayBetweenForceInterstitials)
        {
            // Reset whether or not an ad shows: with a delay of 60, unanswered requests come about
            // 60 seconds apart.
            inactivityTimer = 0f;
            Show(AdvertisingPlacements.Force);
        }
    }

    private void OnAdHide(AdModule module, AdActionResultType result) => inactivityTimer = 0f;
}
