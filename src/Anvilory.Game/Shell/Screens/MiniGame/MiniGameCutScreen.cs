/*
 * Holds the state of the mini game's screen and switches its three panels. Awake fetches the
 * services, OnEnable connects the buttons and the static time-out event, and Start opens the start
 * panel with either the free or the video button. The handlers then move miniGameCutScreenTypeNow
 * to Game and on to Result, while isStarted and isFinished stop repeated taps. SetMoneyReward
 * turns the hits into money at the time-out. OnDisable disconnects what OnEnable connected, and
 * OnDestroy cancels a video request still running.
 */
using System.Globalization;
using Anvilory.Framework.Analytics.Manager;
using Anvilory.Framework.Foundation.Contracts;
using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Cut;
using Anvilory.Game.Shell.AbTests;
using Anvilory.Game.Shell.Ads;
using Anvilory.Game.Shell.Cut;
using Anvilory.Game.Shell.Helpers;
using Anvilory.Game.Shell.Screens.Game;
using Anvilory.Game.Shell.Services;
using FrameworkServices = Anvilory.Framework.Foundation.Container.Services;

namespace Anvilory.Game.Shell.Screens.MiniGame;

/// <summary>
/// The mini game's screen: start (free or by video, or skip), the running game with its clock and hit counter, and
/// the result with the money won. Start buttons and skip wait until the mini game exists; Get and skip act once. Main thread.
/// </summary>
public sealed partial class MiniGameCutScreen : ScreenBase
{
    public const string StartEvent = "mini_game_cut_start";
    public const string SkipEvent = "mini_game_cut_start_skip";
    public const string ResultEvent = "mini_game_cut_result";

    /// <summary>The log line at the time-out: the hits and the reward they earned.</summary>
    public const string ResultLogFormat = "Mini game result - hits {0}, reward {1}";

    /// <summary>The share of the level's maximum money one hit is worth: max ÷ 20 per hit.</summary>
    public const int HitShareDivisor = 20;

    [SerializeField] private GameObject? startScreen;
    [SerializeField] private Button? startButtonFree;
    [SerializeField] private Button? startButtonAds;
    [SerializeField] private AdsButtonInternetChecker? adsButtonInternetChecker;
    [SerializeField] private NoThanksButton? noThanksButton;
    [SerializeField] private GameObject? gameScreen;
    [SerializeField] private MiniGameCutCounterTimer? cutCounterTimer;
    [SerializeField] private GameObject? resultScreen;
    [SerializeField] private Text? rewardMoneyCountText;
    [SerializeField] private Button? getButton;

    private ICutService? cutService;
    private ICurrencyService? currencyService;
    private MiniGameCutScreenType miniGameCutScreenTypeNow;
    /// <summary>
    /// Stays 0 until SetMoneyReward runs. OnGet pays this stored value, so the sum paid is the one
    /// shown.
    /// </summary>
    private int rewardMoney;
    /// <summary>
    /// Set by StartGame and not reset: one screen instance plays one game. It also closes the skip
    /// once the game runs.
    /// </summary>
    private bool isStarted;
    /// <summary>
    /// Set by the skip or by Get, before either calls Finish on the mini game.
    /// </summary>
    private bool isFinished;
    private bool isDestroyed;
    private Action? freeHandler;
    private Action? adsHandler;
    private Action? skipHandler;
    private Action? getHandler;
    private Action? resultHandler;

    public MiniGameCutScreenType ScreenTypeNow => miniGameCutScreenTypeNow;

    public int RewardMoney => rewardMoney;

    public Button? StartButtonFree => startButtonFree;

    public Button? StartButtonAds => startButtonAds;

    public NoThanksButton? NoThanks => noThanksButton;

    public Button? GetButton => getButton;

    public Text? RewardMoneyCountText => rewardMoneyCountText;

    public void SetScreen(MiniGameCutScreenType screenType)
    {
        // Rejected before anything changes; an unknown value would otherwise switch all three
        // panels off.
        if (screenType is not (MiniGameCutScreenType.Start or MiniGameCutScreenType.Game or MiniGameCutScreenType.Result))
        {
            throw new ArgumentOutOfRangeException(nameof(screenType));
        }

        miniGameCutScreenTypeNow = screenType;
        SetActive(startScreen, screenType == MiniGameCutScreenType.Start);
        SetActive(gameScreen, screenType == MiniGameCutScreenType.Game);
        SetActive(resultScreen, screenType == MiniGameCutScreenType.Result);
    }

    /// <summary>c × (hits × (max ÷ 20)), the division in integers and the product truncated toward zero.</summary>
    public static int ComputeReward(int hits, int maxRewardMoney, float coefficient) =>
        (int)(coefficient * (hits * (maxRewardMoney / HitShareDivisor)));

    /// <summary>
    /// With a maximum of 130, 7 hits and a coefficient of 1.5: 130 / 20 gives 6, times 7 is 42,
    /// times 1.5 is 63. A maximum below 20 gives 0 for any number of hits. The maximum is no cap:
    /// at 100, 25 hits with coefficient 1 earn 125.
    /// </summary>
    public void SetMoneyReward()
    {
        ICutService cut = Cut;
        int hits = cut.SwordCut != null ? cut.SwordCut.CutNumber : 0;
        AbTestData? record = FrameworkServices.AbTestService.GetAbTestData();
        // Without A/B data the coefficient is 1, which leaves the reward unscaled.
        rewardMoney = ComputeReward(hits, cut.GetMaxRewardMoney(), record?.coefficientMiniGameCutRewardMoney ?? 1f);
        if (rewardMoneyCountText != null)
        {
            rewardMoneyCountText.Value = rewardMoney.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void Awake()
    {
        ServicesHub hub = ServicesHub.Instance;
        cutService = hub.CutService;
        currencyService = hub.CurrencyService;
    }

    protected override void Start()
    {
        SetScreen(MiniGameCutScreenType.Start);
        // Read once here, so a later change of the flag does not swap the buttons of this screen.
        bool byAds = Cut.MiniGameCut.IsShowByAds;
        SetActive(startButtonFree != null ? startButtonFree.GameObject : null, !byAds);
        SetActive(startButtonAds != null ? startButtonAds.GameObject : null, byAds);
        if (noThanksButton != null)
        {
            noThanksButton.SetVisible(true);
        }

        // The row slides out before the mini game is built: the start stays off until it exists.
        SetStartInteractable(Cut.MiniGameCut.IsCreated);
    }

    protected override void Update()
    {
        // The free button's Interactable serves as the mark that the start is still off, even when
        // the video button is the one shown, because SetStartInteractable writes both. Once it is
        // on, the condition fails and the buttons are not rewritten every frame. Without a free
        // button this path does not run.
        if (miniGameCutScreenTypeNow == MiniGameCutScreenType.Start && !isStarted && Cut.MiniGameCut.IsCreated
            && startButtonFree != null && !startButtonFree.Interactable && !isAdsRequestRunning)
        {
            SetStartInteractable(true);
        }
    }

    protected override void OnEnable()
    {
        freeHandler ??= OnStartFree;
        adsHandler ??= OnStartAds;
        skipHandler ??= OnSkip;
        getHandler ??= OnGet;
        // The handlers are created once and kept, so each enable and disable pair works with the
        // same delegates.
        resultHandler ??= OnTimerResult;
        ScreenLayout.Listen(startButtonFree, freeHandler);
        ScreenLayout.Listen(startButtonAds, adsHandler);
        ScreenLayout.Listen(getButton, getHandler);
        if (noThanksButton != null)
        {
            noThanksButton.AddListener(skipHandler);
        }

        // The event is static: left connected, it would keep the screen reachable and run
        // OnTimerResult on it after it is gone. A time-out raised while the screen is disabled
        // does not reach it.
        MiniGameCutTimer.OnResult += resultHandler;
    }

    protected override void OnDisable()
    {
        ScreenLayout.Unlisten(startButtonFree, freeHandler);
        ScreenLayout.Unlisten(startButtonAds, adsHandler);
        ScreenLayout.Unlisten(getButton, getHandler);
        if (noThanksButton != null && skipHandler != null)
        {
            noThanksButton.RemoveListener(skipHandler);
        }

        MiniGameCutTimer.OnResult -= resultHandler;
    }

    protected override void OnDestroy()
    {
        // A pending video must not start a game on a screen that is gone.
        isDestroyed = true;
        RequestVideoShowController? requests = RequestVideoShowController.InstanceIfExist;
        // Only a request this screen started is cancelled. isDestroyed is already set, so if the
        // cancel calls back into OnVideoCancel, it clears the flag and leaves the widgets alone.
        if (requests != null && isAdsRequestRunning)
        {
            requests.CancelRequest();
        }
    }

    /// <summary>
    /// Falls back to the hub when Awake has not run yet, so the public methods can be called before
    /// it.
    /// </summary>
    private ICutService Cut => cutService ??= ServicesHub.Instance.CutService;

    private static void SetActive(GameObject? go, bool active)
    {
        // Start passes null for a button that was not supplied, and that call then does nothing.
        if (go != null)
        {
            go.SetActive(active);
        }
    }

    /// <summary>
    /// With no analytics manager the event is dropped and the game flow goes on.
    /// </summary>
    private static void Send(string name, Dictionary<string, string> parameters) => AnalyticsManager.Instance?.SendEvent(name, parameters);
}
