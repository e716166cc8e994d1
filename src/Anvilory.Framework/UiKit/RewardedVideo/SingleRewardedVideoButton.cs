using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.UiKit.Items;
using Anvilory.Framework.UiKit.Managers;
using Anvilory.Framework.UiKit.Popups;

namespace Anvilory.Framework.UiKit.RewardedVideo;

/// <summary>
/// A button that asks the advertising manager for a rewarded video of its placement. While no video is ready it shows a
/// loader with a countdown (scaled frame time) and polls availability every frame until one can be shown, it is reset,
/// or it is disabled; offline it opens the kit's no-internet popup. Listeners are attached while enabled. Main thread only.
/// </summary>
public class SingleRewardedVideoButton : Behaviour
{
    /// <summary>Seconds the countdown starts from.</summary>
    public const float ButtonTimerValue = 10.0f;

    /// <summary>The first number the countdown label shows.</summary>
    public const int ButtonLabelCounterValue = 9;

    [SerializeField]
    protected Button? rewardButton;

    [SerializeField]
    protected GameObject? videoImageComponent;

    [SerializeField]
    protected GameObject? advertisingLoaderComponent;

    [SerializeField]
    protected Text? counter;

    protected bool isTimerStarted;
    protected int currentCounterValue = ButtonLabelCounterValue;
    protected float remainingTime = ButtonTimerValue;
    protected string placement = string.Empty;

    private IAdvertisingManager? advertisingManager;
    private IUiManager? uiManager;
    private Action? rewardHandler;

    public IAdvertisingManager? AdvertisingManager => KitServiceLookup.Remember(ref advertisingManager);

    /// <summary>The UI root from the locator, or the live root when none is registered; kept once found.</summary>
    public IUiManager? IUiManager
    {
        get
        {
            if (!KitServiceLookup.IsAlive(uiManager))
            {
                uiManager = KitServiceLookup.Find<IUiManager>() ?? UiManager.Instance;
            }

            return KitServiceLookup.IsAlive(uiManager) ? uiManager : null;
        }
    }

    public string Placement => placement;

    /// <summary>Whether a retry is pending: availability is polled every enabled frame.</summary>
    public bool IsTimerStarted => isTimerStarted;

    public int CurrentCounterValue => currentCounterValue;

    public float RemainingTime => remainingTime;

    public Button? RewardButton => rewardButton;

    public GameObject? VideoImageComponent => videoImageComponent;

    public GameObject? AdvertisingLoaderComponent => advertisingLoaderComponent;

    public Text? Counter => counter;

    /// <summary>Sets the template data of a button built in code.</summary>
    public void ConfigureVideoLook(Button? reward, GameObject? videoImage, GameObject? loader, Text? counterLabel)
    {
        rewardButton = reward;
        videoImageComponent = videoImage;
        advertisingLoaderComponent = loader;
        counter = counterLabel;
    }

    /// <summary>Stores the placement and resets the look; call it each time the button's screen is set up.</summary>
    public virtual void Initialize(string buttonPlacement)
    {
        placement = buttonPlacement;
        ResetButtonCondition();
    }

    public virtual void SetInteractable(bool isOn)
    {
        if (rewardButton != null)
        {
            rewardButton.Interactable = isOn;
        }
    }

    /// <summary>Ends any pending retry and restarts the countdown values.</summary>
    public virtual void ResetButtonCondition()
    {
        isTimerStarted = false;
        currentCounterValue = ButtonLabelCounterValue;
        remainingTime = ButtonTimerValue;
    }

    /// <summary>The outcome of a video request.</summary>
    public virtual void OnRewardedVideoShow(AdActionResultType type)
    {
        switch (type)
        {
            case AdActionResultType.Success:
            case AdActionResultType.Skip:
                ResetButtonCondition();
                break;
            case AdActionResultType.NoInternet:
                ResetButtonCondition();
                IUiManager? manager = IUiManager;
                if (manager?.PopupManager != null)
                {
                    manager.PopupManager.Show<NoInternetPopupBase>(UiPopupType.NoInternet, true);
                }

                break;
            case AdActionResultType.Error:
            case AdActionResultType.NotAvailable:
                if (isTimerStarted)
                {
                    currentCounterValue = (int)MathF.Floor(remainingTime);
                }
                else
                {
                    StartTimerAction();
                }

                UpdateLabelValue();
                break;
        }
    }

    public void RewardButton_OnClick()
    {
        IAdvertisingManager? manager = AdvertisingManager;
        if (manager == null)
        {
            return;
        }

        isTimerStarted = false;
        manager.TryShowAdByModule(AdModule.RewardedVideo, placement, OnRewardedVideoShow);
    }

    /// <summary>Requests the video when one is available now; otherwise makes sure the retry is pending.</summary>
    public void TryToShowRewardedVideo()
    {
        IAdvertisingManager? manager = AdvertisingManager;
        if (manager != null && manager.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, placement))
        {
            isTimerStarted = false;
            manager.TryShowAdByModule(AdModule.RewardedVideo, placement, OnRewardedVideoShow);
        }
        else if (!isTimerStarted)
        {
            StartTimerAction();
        }
    }

    /// <summary>Switches to the loading look and starts the retry.</summary>
    public void StartTimerAction()
    {
        SetShown(videoImageComponent, false);
        SetShown(advertisingLoaderComponent, true);
        isTimerStarted = true;
    }

    /// <summary>Shows the countdown; once it is negative the label goes away.</summary>
    public void UpdateLabelValue()
    {
        if (counter == null)
        {
            return;
        }

        if (currentCounterValue >= 0)
        {
            counter.Value = currentCounterValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        else if (counter.GameObject.ActiveInHierarchy)
        {
            counter.GameObject.SetActive(false);
        }
    }

    protected static void SetShown(GameObject? target, bool shown)
    {
        if (target != null)
        {
            target.SetActive(shown);
        }
    }

    protected static void Attach(Button? button, Action? handler)
    {
        if (button != null && handler != null)
        {
            button.OnClick.AddListener(handler);
        }
    }

    protected static void Detach(Button? button, Action? handler)
    {
        if (button != null && handler != null)
        {
            button.OnClick.RemoveListener(handler);
        }
    }

    protected virtual void HandleEnabled()
    {
        rewardHandler ??= RewardButton_OnClick;
        Attach(rewardButton, rewardHandler);
    }

    protected virtual void HandleDisabled() => Detach(rewardButton, rewardHandler);

    protected virtual void HandleFrame()
    {
        if (!isTimerStarted)
        {
            return;
        }

        TryToShowRewardedVideo();
        int whole = (int)MathF.Floor(remainingTime);
        if (whole < currentCounterValue)
        {
            currentCounterValue = whole;
            UpdateLabelValue();
        }

        remainingTime -= Time.DeltaTime;
    }

    protected sealed override void OnEnable() => HandleEnabled();

    protected sealed override void OnDisable() => HandleDisabled();

    protected sealed override void Update() => HandleFrame();
}
