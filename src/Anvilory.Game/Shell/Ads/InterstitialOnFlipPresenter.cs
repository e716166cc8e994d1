/*
 * Watches the active level's grinder in Update and turns its IsFlipping state into one count and
 * at most one ad request per flip. Awake fetches the services; the state-changed handler clears
 * the counters when the game enters InGame, so the limits apply per level.
 */
using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.AbTests;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Ads;

/// <summary>
/// Counts the grinder's flips of a level and asks for "flip" on a flip once both the delay since the last request
/// (game time) and the minimum flips between requests are reached; both advance whether or not an ad shows.
/// </summary>
public sealed class InterstitialOnFlipPresenter : InterstitialPresenter
{
    private ITimeService? timeService;
    private ILevelService? levelService;
    private float latestShowTime;
    private int flipCount;
    /// <summary>
    /// The flip count from which the next request is allowed; 0 lets the first flip of a level
    /// qualify.
    /// </summary>
    private int restrictShowBeforeFlipCount;
    /// <summary>
    /// True once the current flip has been handled. A flip lasts several frames, and without this
    /// each of them would be counted.
    /// </summary>
    private bool haveTriedToShow;
    private Action<GameManager>? handler;

    public int FlipCount => flipCount;

    protected override void Awake()
    {
        ServicesHub hub = ServicesHub.Instance;
        timeService = hub.TimeService;
        levelService = hub.LevelService;
    }

    protected override void OnEnable()
    {
        handler ??= OnChanged;
        GameManager.OnGameStateChanged += handler;
    }

    protected override void OnDisable() => GameManager.OnGameStateChanged -= handler;

    protected override void Update()
    {
        LevelController? level = levelService?.ActiveLevel;
        if (level == null || level.GrinderMotion == null)
        {
            return;
        }

        if (!level.GrinderMotion.IsFlipping)
        {
            // The flip is over, so the next one may be counted.
            haveTriedToShow = false;
            return;
        }

        if (haveTriedToShow)
        {
            return;
        }

        // Counted before the A/B check, so FlipCount also grows while flip ads are switched off.
        flipCount++;
        AdAbTestData? data = abTestData;
        if (data is { isNeedShowInterstitialOnFlip: true })
        {
            float t = timeService!.GameTime();
            // With a delay of 20 and a minimum of 5, a request at time 40 on flip 3 makes the next
            // wait for both time 60 and flip 8.
            if (t >= latestShowTime + data.delayBetweenInterstitialsOnFlip && flipCount >= restrictShowBeforeFlipCount)
            {
                Show(AdvertisingPlacements.Flip);
                latestShowTime = t;
                restrictShowBeforeFlipCount = flipCount + data.minimumFlipsBetweenInterstitialsOnFlip;
            }
        }

        // Set even when no request was made: a delay that runs out in mid-flip has to wait for the
        // next flip.
        haveTriedToShow = true;
    }

    private void OnChanged(GameManager manager)
    {
        if (manager.GameState != GameStateType.InGame)
        {
            return;
        }

        // Zero makes the first request wait until GameTime() itself reaches the delay.
        latestShowTime = 0f;
        flipCount = 0;
        restrictShowBeforeFlipCount = 0;
        haveTriedToShow = false;
    }
}
