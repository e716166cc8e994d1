using Anvilory.Framework.Foundation.Contracts;
using Anvilory.Framework.UiKit.Ads;
using Anvilory.Framework.UiKit.Items;
using Anvilory.Framework.UiKit.Managers;
using Anvilory.Framework.UiKit.Screens.Contracts;

namespace Anvilory.Framework.Tests.UiKit.Screens;

/// <summary>A rewarded-video button whose outcome the test raises.</summary>
internal sealed class FakeRewardButton : Behaviour, IRewardResultButton, IAdResultButton
{
    public event Action? OnSkipButtonClick;

    public event Action<RewardedVideoShowingAdsState, AdActionResultType, float>? OnRewardedVideoButtonShow;

    event Action<AdActionResultType>? IAdResultButton.OnRewardedVideoButtonShow
    {
        add => OnAdResult += value;
        remove => OnAdResult -= value;
    }

    private event Action<AdActionResultType>? OnAdResult;

    public List<string> Placements { get; } = [];

    public bool Interactable { get; private set; } = true;

    public int StopRequests { get; private set; }

    public Button? RewardButton { get; set; }

    public void Initialize(string buttonPlacement) => Placements.Add(buttonPlacement);

    public void SetInteractable(bool isOn) => Interactable = isOn;

    public void StopRewardRequest() => StopRequests++;

    public void Skip() => OnSkipButtonClick?.Invoke();

    public void Result(AdActionResultType result, float reward = 0f)
    {
        OnRewardedVideoButtonShow?.Invoke(RewardedVideoShowingAdsState.Rewarded, result, reward);
        OnAdResult?.Invoke(result);
    }
}

/// <summary>A money counter that records what it was asked.</summary>
internal sealed class FakeMoneyCounter : Behaviour, IMoneyCounter
{
    public event Action? OnFlightEnd;

    public int MoneyCount { get; set; }

    public List<int> Bounces { get; } = [];

    public int Flights { get; private set; }

    public int Initializations { get; private set; }

    public void Initialize() => Initializations++;

    public void SetValueWithBounce(int value)
    {
        MoneyCount = value;
        Bounces.Add(value);
    }

    public void CreateVisualMoney(Transform appearRoot, int count) => Flights++;

    public void EndFlight() => OnFlightEnd?.Invoke();
}

/// <summary>A flight that lands after a fixed time of scaled play.</summary>
internal sealed class FakeFlight : Behaviour, IFlightAnimation
{
    public float Seconds = 0.5f;

    public List<Transform> Starts { get; } = [];

    public void ProcessCoinsAnimation(Transform startTransform, Action? onFinished)
    {
        Starts.Add(startTransform);
        Tweening.DelayedCall(Seconds, () => onFinished?.Invoke()).SetTarget(this);
    }
}

/// <summary>An "Unlock" popup that remembers its picture and closes when the test says so.</summary>
internal sealed class FakeUnlockPopup : UiPopup, IUnlockPopupView
{
    private Action? closed;

    public Sprite? Picture { get; private set; }

    public int Opened { get; private set; }

    public void Initialize(Sprite? contentSprite, Action? onScreenHide)
    {
        Opened++;
        Picture = contentSprite;
        closed = onScreenHide;
    }

    public void Close()
    {
        Action? step = closed;
        closed = null;
        step?.Invoke();
    }
}

/// <summary>A UI root over real screen and popup managers, without templates of its own.</summary>
internal sealed class FakeUiManager : IUiManager
{
    public FakeUiManager()
    {
        var go = new GameObject("FakeUi");
        ScreenManager = Manager<UiScreenManager>(go, "Screens", 100);
        PopupManager = Manager<UiPopupManager>(go, "Popups", 1000);
    }

    public IAdvertisingManager? UiAdvertisingInfo { get; set; }

    public UiScreenManager? ScreenManager { get; }

    public UiPopupManager? PopupManager { get; }

    public IUiAdsController? UiAdsController { get; set; }

    public Camera? UiCamera => null;

    public void Initialize(IAdvertisingManager? uiAdvertisingInfo)
    {
    }

    public void FadeIn(Action? callback = null) => callback?.Invoke();

    public void FadeOut(Action? callback = null) => callback?.Invoke();

    public void FadeInOut(Action? inCallback = null, Action? outCallback = null)
    {
        inCallback?.Invoke();
        outCallback?.Invoke();
    }

    private static T Manager<T>(GameObject parent, string name, int order)
        where T : Behaviour
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        var active = new GameObject("Active");
        active.Transform.SetParent(go.Transform, false);
        var used = new GameObject("Used");
        used.Transform.SetParent(go.Transform, false);
        T manager = go.AddComponent<T>();
        switch (manager)
        {
            case UiScreenManager screens:
                screens.Configure(order, name, active.Transform, used.Transform);
                break;
            case UiPopupManager popups:
                popups.Configure(order, name, active.Transform, used.Transform);
                break;
        }

        return manager;
    }
}

/// <summary>A UI ad controller that records requests and answers with a set outcome, at once or when the test says so.</summary>
internal sealed class RecordingUiAdsController : IUiAdsController
{
    private readonly List<Action<AdActionResultType>?> pending = [];

    public List<string> Requests { get; } = [];

    /// <summary>The outcome given at once; null keeps the request pending.</summary>
    public AdActionResultType? Answer { get; set; } = AdActionResultType.NotAvailable;

    public void Complete(AdActionResultType result)
    {
        Action<AdActionResultType>?[] callbacks = [.. pending];
        pending.Clear();
        foreach (Action<AdActionResultType>? callback in callbacks)
        {
            callback?.Invoke(result);
        }
    }

    public void TryShowGalleryScreenShowInterstitial(Action<AdActionResultType>? callback = null) => Request("GalleryOpen", callback);

    public void TryShowGalleryScreenHideInterstitial(Action<AdActionResultType>? callback = null) => Request("GalleryClose", callback);

    public void TryShowSettingsScreenShowInterstitial(Action<AdActionResultType>? callback = null) => Request("SettingsOpen", callback);

    public void TryShowSettingsScreenHideInterstitial(Action<AdActionResultType>? callback = null) => Request("SettingsClose", callback);

    public void TryShowInGameRestartInterstitial(Action<AdActionResultType>? callback = null) => Request("InGameRestart", callback);

    public void TryShowResultFailInterstitial(Action<AdActionResultType>? callback = null) => Request("ResultFail", callback);

    public void TryShowResultWinInterstitial(Action<AdActionResultType>? callback = null) => Request("ResultWin", callback);

    public void TryShowNineChestInterstitial(Action<AdActionResultType>? callback = null) => Request("NineChest", callback);

    public void TryShowResultRewardVideo(Action<AdActionResultType>? callback = null) => Request("ResultRewardVideo", callback);

    public void CustomUpdate(float deltaTime)
    {
    }

    private void Request(string name, Action<AdActionResultType>? callback)
    {
        Requests.Add(name);
        if (Answer is { } result)
        {
            callback?.Invoke(result);
        }
        else
        {
            pending.Add(callback);
        }
    }
}
