/*
 * Supplies the shared pieces that screen tests are built from. KitWidgets assembles real buttons,
 * money counters and star flights from bare objects, FakeUiManager offers real screen and popup
 * managers with fades that finish at once, and RecordingUiAdsController logs each interstitial or
 * video request by a short name. Tests register the last two as services, drive the screen, then
 * read the log or the active popup. When no answer is set, ad callbacks wait in the controller
 * until Complete is called.
 */
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.UiKit.Ads;
using Anvilory.Framework.UiKit.Items;
using Anvilory.Framework.UiKit.Managers;
using Anvilory.Framework.UiKit.Money;
using Anvilory.Framework.UiKit.RewardedVideo;

namespace Anvilory.Framework.Tests.UiKit.Screens;

/// <summary>The kit's real widgets, wired in code for the screens under test.</summary>
internal static class KitWidgets
{
    public static GameObject Child(Transform parent, string name)
    {
        var go = new GameObject(name, typeof(RectTransform));
        // Passing false keeps the child's local placement instead of preserving its world
        // position.
        go.Transform.SetParent(parent, false);
        return go;
    }

    /// <summary>A video button with its reward and skip buttons; enable its object after building for the clicks to wire.</summary>
    public static T VideoButton<T>(Transform parent, string name)
        where T : BaseRewardVideoButton
    {
        GameObject go = Child(parent, name);
        T button = go.AddComponent<T>()!;
        // The reward button is a child of its own, so tests can check whether it is interactable
        // apart from the skip button.
        button.ConfigureVideoLook(Child(go.Transform, "Reward").AddComponent<Button>(), null, null, null);
        button.ConfigureSkip(Child(go.Transform, "Skip").AddComponent<Button>());
        return button;
    }

    public static MoneyWidget Money(Transform parent)
    {
        GameObject go = Child(parent, "Money");
        MoneyWidget widget = go.AddComponent<MoneyWidget>()!;
        widget.Configure(Child(go.Transform, "Label").AddComponent<Text>(), go.Transform, null, null, null);
        return widget;
    }

    /// <summary>A star flight of plain objects that lands <paramref name="seconds"/> after it starts.</summary>
    public static CoinsFlightController Flight(Transform parent, float seconds)
    {
        GameObject go = Child(parent, "Flight");
        var star = new GameObject("Star", typeof(RectTransform));
        // The star serves as the pattern for the flight, so it is kept inactive and isn't itself
        // part of the scene.
        star.SetActive(false);
        CoinsFlightController flight = go.AddComponent<CoinsFlightController>()!;
        // The time is split into two equal phases: for 0.5 seconds, 0.25 and 0.25.
        flight.Configure(go.Transform, star, null, seconds * 0.5f, null, seconds * 0.5f, 0.1f, 20f);
        return flight;
    }
}

/// <summary>A UI root over real screen and popup managers, without templates of its own.</summary>
internal sealed class FakeUiManager : IUiManager
{
    /// <summary>
    /// Both managers hang under one root object, and popups get the higher order, 1000 against 100
    /// for screens.
    /// </summary>
    public FakeUiManager()
    {
        var go = new GameObject("FakeUi");
        ScreenManager = Manager<UiScreenManager>(go, "Screens", 100);
        PopupManager = Manager<UiPopupManager>(go, "Popups", 1000);
    }

    /// <summary>
    /// Stays null unless a test sets it, because Initialize ignores its argument.
    /// </summary>
    public IAdvertisingManager? UiAdvertisingInfo { get; set; }

    public UiScreenManager? ScreenManager { get; }

    public UiPopupManager? PopupManager { get; }

    public IUiAdsController? UiAdsController { get; set; }

    public Camera? UiCamera => null;

    public void Initialize(IAdvertisingManager? uiAdvertisingInfo)
    {
    }

    /// <summary>
    /// The callback runs before the method returns, so code waiting on a fade goes on without a
    /// frame being stepped.
    /// </summary>
    public void FadeIn(Action? callback = null) => callback?.Invoke();

    public void FadeOut(Action? callback = null) => callback?.Invoke();

    public void FadeInOut(Action? inCallback = null, Action? outCallback = null)
    {
        // The order matters to callers: the work meant for the covered screen runs before the work
        // meant for the uncovered one.
        inCallback?.Invoke();
        outCallback?.Invoke();
    }

    /// <summary>
    /// Builds a manager with its own "Active" and "Used" containers. Each manager type has its own
    /// Configure, hence the switch; a T that is neither type comes back unconfigured.
    /// </summary>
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
    /// <summary>
    /// Holds null entries as well, for requests made without a callback; Complete skips them.
    /// </summary>
    private readonly List<Action<AdActionResultType>?> pending = [];

    public List<string> Requests { get; } = [];

    /// <summary>The outcome given at once; null keeps the request pending.</summary>
    public AdActionResultType? Answer { get; set; } = AdActionResultType.NotAvailable;

    public void Complete(AdActionResultType result)
    {
        // The list is copied and emptied before any callback runs. A callback that makes a new
        // request can then add to the list without breaking the loop, and that request waits for
        // the next Complete.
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
        // Recorded before the answer, so the log already holds the name when the callback runs,
        // and refused requests are logged too.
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
