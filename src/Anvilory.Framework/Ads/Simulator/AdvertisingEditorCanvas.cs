/*
 * Draws the simulated ads, counts their time and turns a button click or hot key into a close
 * result. A Show method records the current module and its hot keys, makes the view visible and
 * lets AnswerNextFrame report Success; Update then runs the timers and polls the keys. Closes by
 * button, key or outside call go through HideAdView, which hides the view at once and lets
 * RaiseHide tell the subscribers a frame later. The formats share one currentModule, so keys and
 * button act on the module shown last.
 */
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Ads.Simulator;

/// <summary>
/// The overlay on which the ad simulator shows its banner and its full-screen ads with a countdown and a close button.
/// Shows answer on the next frame; closes are announced through <see cref="OnEditorAdHide"/> on the next frame. Main thread.
/// </summary>
public sealed class AdvertisingEditorCanvas : Behaviour
{
    /// <summary>
    /// Prefab looks the overlay up by this path and AdvertisingEditorCanvasTemplate registers its
    /// builder under it, so both must use this constant.
    /// </summary>
    public const string ResourcePath = "AdvertisingEditorCanvas";
    public const string AdIdentifier = "adIdentifier";

    /// <summary>
    /// Guards onEditorAdHide in the add and remove accessors, in the reset callback and in
    /// RaiseHide.
    /// </summary>
    private static readonly object eventLock = new();
    private static Action<AdModule, AdActionResultType>? onEditorAdHide;

    [SerializeField]
    private Button? closeButton;

    [SerializeField]
    private BannerView? bannerView;

    [SerializeField]
    private GameObject? fullScreenAdView;

    [SerializeField]
    private Text? fullScreenAdText;

    [SerializeField]
    private Text? timerText;

    [SerializeField]
    private Text? placementText;

    [SerializeField]
    private GameObject? eventSystemPrefab;

    [SerializeField]
    private CanvasScaler? canvasScaler;

    private readonly SimpleTimer timer = new();
    private readonly SimpleTimer interstitialCloseButtonTimer = new();
    /// <summary>
    /// Filled by each show and kept after the close, so Update must also ask IsShowing before it
    /// obeys a key.
    /// </summary>
    private readonly Dictionary<AdModule, List<AdCloseStatusHotKey>> moduleHotKeys = [];
    private AdModule currentModule;
    /// <summary>
    /// Taken from the latest full-screen ad. Unscaled time lets the countdown go on while the
    /// game's time scale is 0.
    /// </summary>
    private bool shouldTimersUseUnscaledDeltaTime;
    /// <summary>
    /// Keeps the click listener single: OnEnable and StartFullScreen can both attach, and a second
    /// listener would make one click announce two closes.
    /// </summary>
    private bool isCloseHandlerAttached;

    static AdvertisingEditorCanvas()
    {
        // The callback drops all subscribers. The simulated modules subscribe in their
        // constructors, so those made before it runs hear no later closes.
        EngineSingletonRegistry.Track(() =>
        {
            lock (eventLock)
            {
                onEditorAdHide = null;
            }
        });
    }

    /// <summary>A simulated ad was closed: the module and the close result. Raised on the main thread.</summary>
    public static event Action<AdModule, AdActionResultType>? OnEditorAdHide
    {
        add
        {
            lock (eventLock)
            {
                onEditorAdHide += value;
            }
        }

        remove
        {
            lock (eventLock)
            {
                onEditorAdHide -= value;
            }
        }
    }

    /// <summary>The overlay of the run, made from its template on first use.</summary>
    public static ResourceSceneObject<AdvertisingEditorCanvas> Prefab { get; } = new(ResourcePath);

    public AdModule CurrentModule => currentModule;

    public float RemainingTime => timer.RemainingTime;

    public bool IsCloseButtonShown => closeButton != null && closeButton.GameObject.ActiveSelf;

    public bool IsFullScreenAdShowing => fullScreenAdView != null && fullScreenAdView.ActiveSelf;

    public BannerView? Banner => bannerView;

    public Button? CloseButton => closeButton;

    public Text? FullScreenAdText => fullScreenAdText;

    public Text? TimerText => timerText;

    public Text? PlacementText => placementText;

    /// <summary>Wires the views; for the template builder.</summary>
    public void Setup(Button close, BannerView banner, GameObject fullScreen, Text adText, Text timerLabel, Text placementLabel, GameObject? eventSystem, CanvasScaler scaler)
    {
        // Setup just stores the references; adding the click handler is left to OnEnable and
        // StartFullScreen.
        closeButton = close;
        bannerView = banner;
        fullScreenAdView = fullScreen;
        fullScreenAdText = adText;
        timerText = timerLabel;
        placementText = placementLabel;
        eventSystemPrefab = eventSystem;
        canvasScaler = scaler;
    }

    /// <summary><paramref name="callback"/> gets (result, delay, error, ad id) on the next frame.</summary>
    public void ShowBanner(string placement, CustomBannerSettings settings, Action<AdActionResultType, int, string, string> callback)
    {
        ArgumentNullException.ThrowIfNull(settings);
        currentModule = AdModule.Banner;
        // A missing key list becomes an empty one, so Update can loop over it and keys of an
        // earlier banner no longer apply.
        moduleHotKeys[AdModule.Banner] = settings.hotKeys ?? [];
        bannerView?.Show(settings, placement);
        AnswerNextFrame(callback);
    }

    public void ShowInterstitial(string placement, VideoSettings video, InterstitialSettings settings, Action<AdActionResultType, int, string, string> callback)
    {
        ArgumentNullException.ThrowIfNull(video);
        ArgumentNullException.ThrowIfNull(settings);
        StartFullScreen(AdModule.Interstitial, placement, video, settings.hotKeys);
        // The button stays hidden until the delay has run out. Update advances that timer, on the
        // same clock as the countdown.
        SetCloseButtonShown(false);
        interstitialCloseButtonTimer.ResetTimer(video.interstitialCloseButtonDelay, () => SetCloseButtonShown(true));
        AnswerNextFrame(callback);
    }

    public void ShowRewardedVideo(string placement, VideoSettings video, RewardedVideoSettings settings, Action<AdActionResultType, int, string, string> callback)
    {
        ArgumentNullException.ThrowIfNull(video);
        ArgumentNullException.ThrowIfNull(settings);
        StartFullScreen(AdModule.RewardedVideo, placement, video, settings.hotKeys);
        // An earlier interstitial may have left the button hidden. A rewarded video can be closed
        // from the start, but a click before the countdown ends counts as Skip.
        SetCloseButtonShown(true);
        AnswerNextFrame(callback);
    }

    /// <summary>Hides the module's view now and announces the close on the next frame.</summary>
    public void HideAdView(AdModule module, AdActionResultType result)
    {
        switch (module)
        {
            case AdModule.RewardedVideo:
            case AdModule.Interstitial:
                fullScreenAdView?.SetActive(false);
                break;
            case AdModule.Banner:
                bannerView?.Hide();
                break;
            // An unknown module returns here, so no close is announced for it.
            default:
                CustomDebug.LogError("Try to hide advertising with unknown type!");
                return;
        }

        // Module and result are captured now, so a new show that changes currentModule before the
        // next frame does not alter what is announced.
        Scheduler.Instance.CallMethodWithDelay(this, () => RaiseHide(module, result), 0f, false);
    }

    protected override void Awake()
    {
        fullScreenAdView?.SetActive(false);
        bannerView?.Hide();
        // An event system is created just when none is current, so the overlay does not add a
        // second one to a scene that has its own.
        if (EventSystem.Current == null && eventSystemPrefab != null)
        {
            EngineObject.Instantiate(eventSystemPrefab, Transform);
        }

        if (canvasScaler != null)
        {
            // Read once, on waking; a later change of the screen size is not followed here.
            canvasScaler.ReferenceResolution = new Vector2(Screen.Width, Screen.Height);
        }
    }

    protected override void OnEnable() => AttachCloseHandler();

    protected override void OnDisable() => DetachCloseHandler();

    protected override void Update()
    {
        float deltaTime = shouldTimersUseUnscaledDeltaTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        interstitialCloseButtonTimer.Advance(deltaTime);
        timer.Advance(deltaTime);
        if (timerText != null)
        {
            // Rounded up, so 4.2 seconds left reads 5, and 0 appears when the time has run out,
            // which is when a click starts to count as Success.
            timerText.Value = Mathf.CeilToInt(timer.RemainingTime).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        // Before the first show the dictionary is empty, so the test stops there and IsShowing is
        // not called with a module that was never shown.
        if (!moduleHotKeys.TryGetValue(currentModule, out List<AdCloseStatusHotKey>? hotKeys) || !IsShowing(currentModule))
        {
            return;
        }

        foreach (AdCloseStatusHotKey hotKey in hotKeys)
        {
            if (Input.GetKeyDown(hotKey.hotkey))
            {
                // With the handler gone, a click that arrives after the key cannot announce a
                // second close of the same ad.
                DetachCloseHandler();
                HideAdView(currentModule, hotKey.closeResultType);
                timer.ResetTimer(0f, null);

                // The ad is closed; a second key of the same frame must not close it again.
                break;
            }
        }
    }

    private static void RaiseHide(AdModule module, AdActionResultType result)
    {
        Action<AdModule, AdActionResultType>? handlers;
        lock (eventLock)
        {
            // Copied under the lock and invoked outside it, so handlers do not hold up other
            // threads that subscribe. A handler removed after the copy is still called this time.
            handlers = onEditorAdHide;
        }

        handlers?.Invoke(module, result);
    }

    private void StartFullScreen(AdModule module, string placement, VideoSettings video, List<AdCloseStatusHotKey>? hotKeys)
    {
        currentModule = module;
        moduleHotKeys[module] = hotKeys ?? [];

        // A hot-key close of an earlier ad left the button without its handler.
        AttachCloseHandler();
        shouldTimersUseUnscaledDeltaTime = video.shouldUseUnscaledDeltaTime;
        // No callback is given: the end of the countdown does not close the ad, it changes the
        // result that a click gives.
        timer.ResetTimer(video.fullScreenAdDuration, null);
        fullScreenAdView?.SetActive(true);
        if (fullScreenAdText != null)
        {
            fullScreenAdText.Value = module.ToString();
        }

        if (placementText != null)
        {
            placementText.Value = placement;
        }
    }

    /// <summary>
    /// The answer is Success with delay 0, an empty error and AdIdentifier. It comes through the
    /// scheduler, so a module's availability flag is cleared a frame after its view appears.
    /// </summary>
    private void AnswerNextFrame(Action<AdActionResultType, int, string, string> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Scheduler.Instance.CallMethodWithDelay(this, () => callback(AdActionResultType.Success, 0, string.Empty, AdIdentifier), 0f, false);
    }

    /// <summary>
    /// Asks the views themselves, so an ad hidden earlier in the same frame already counts as
    /// closed.
    /// </summary>
    private bool IsShowing(AdModule module)
    {
        switch (module)
        {
            case AdModule.RewardedVideo:
            case AdModule.Interstitial:
                return IsFullScreenAdShowing;
            case AdModule.Banner:
                return bannerView != null && bannerView.IsShowing;
            default:
                CustomDebug.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Unknown ad type {0}", module));
                return false;
        }
    }

    private void OnCloseButtonClick()
    {
        // The remaining time must be read before the reset below sets it to 0. With 12 seconds
        // left the click gives Skip; with 0 left it gives Success.
        HideAdView(currentModule, timer.RemainingTime <= 0f ? AdActionResultType.Success : AdActionResultType.Skip);
        timer.ResetTimer(0f, null);
    }

    private void SetCloseButtonShown(bool shown) => closeButton?.GameObject.SetActive(shown);

    private void AttachCloseHandler()
    {
        // While no button is wired the flag stays false, so a later call can still attach the
        // handler.
        if (!isCloseHandlerAttached && closeButton != null)
        {
            closeButton.OnClick.AddListener(OnCloseButtonClick);
            isCloseHandlerAttached = true;
        }
    }

    private void DetachCloseHandler()
    {
        if (isCloseHandlerAttached && closeButton != null)
        {
            closeButton.OnClick.RemoveListener(OnCloseButtonClick);
        }

        // Cleared even when the button is gone; otherwise the next attach would be skipped.
        isCloseHandlerAttached = false;
    }
}
