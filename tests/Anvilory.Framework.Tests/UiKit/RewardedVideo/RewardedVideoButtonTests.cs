/*
 * Tests the family of rewarded video buttons, from the single button with its loader and countdown
 * to the layouts with free reward and skip groups. Build assembles a button of the requested type,
 * Initialize binds it to a placement, and Tap invokes its reward button. A scripted ad manager,
 * registered in the container, supplies availability, network state, placement settings and
 * outcomes, and records the requests. The fixture provides the UI root that the no-internet popup
 * needs. A separate class runs a tap with no services registered.
 */
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Tests.UiKit.Popups;
using Anvilory.Framework.UiKit.Items;
using Anvilory.Framework.UiKit.RewardedVideo;

namespace Anvilory.Framework.Tests.UiKit.RewardedVideo;

public sealed class RewardedVideoButtonTests : IDisposable
{
    internal const string Placement = "SingleChestReward";
    /// <summary>
    /// The form in which the scripted manager records a request: the ad module followed by the
    /// placement.
    /// </summary>
    private const string Request = "RewardedVideo " + Placement;

    private readonly KitRootFixture kit = new();
    private readonly ScriptedAdvertisingManager ads = new();

    /// <summary>
    /// Runs after the field initializers, so the fixture's host and services already exist when the
    /// ad manager is added.
    /// </summary>
    public RewardedVideoButtonTests() => Services.CreateServiceSingleton<IAdvertisingManager, ScriptedAdvertisingManager>(ads);

    public void Dispose() => kit.Dispose();

    internal static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    internal static Button NewButton(GameObject parent, string name) => Child(parent, name).AddComponent<Button>();

    /// <summary>
    /// Creates the root inactive, adds the component and wires its parts, and activates it last, so
    /// that the button is fully configured when it is first enabled. The type checks add parts for
    /// the richer types: skip button, layout groups, then the composite skip group. Child names
    /// matter, because Active finds the groups by path.
    /// </summary>
    internal static T Build<T>()
        where T : SingleRewardedVideoButton
    {
        var root = new GameObject(typeof(T).Name, typeof(RectTransform));
        root.SetActive(false);
        T button = root.AddComponent<T>();
        GameObject rewardGroup = Child(root, "RewardGroup");
        button.ConfigureVideoLook(NewButton(rewardGroup, "Reward"), Child(rewardGroup, "Video"), Child(rewardGroup, "Loader"), Child(rewardGroup, "Counter").AddComponent<Text>());
        if (button is BaseRewardVideoButton withSkip)
        {
            withSkip.ConfigureSkip(NewButton(root, "Skip"));
        }

        if (button is RewardedVideoButton layout)
        {
            GameObject free = Child(root, "FreeGroup");
            layout.ConfigureLayout(NewButton(free, "Free"), rewardGroup, Child(root, "SecondaryGroup"), free);
        }

        if (button is CompositeRewardedVideoButton composite)
        {
            GameObject skipGroup = Child(root, "CompositeSkipGroup");
            composite.ConfigureCompositeSkip(NewButton(skipGroup, "CompositeSkip"), skipGroup);
        }

        root.SetActive(true);
        return button;
    }

    private void Tap(SingleRewardedVideoButton button) => button.RewardButton!.OnClick.Invoke();

    private static bool Active(SingleRewardedVideoButton button, string path) => button.Transform.Find(path)!.GameObject.ActiveSelf;

    [Fact]
    public void ATapWithAVideoReadyRequestsItOnceAndTheOutcomeIsReportedAfterTheReset()
    {
        ads.Available = true;
        RewardedVideoAdvertisingButton button = Build<RewardedVideoAdvertisingButton>();
        button.Initialize(Placement);
        var reported = new List<(AdActionResultType, bool)>();
        // Stores the timer state at the moment of the report; false proves that the reset came
        // before the event.
        button.OnRewardedVideoButtonShow += r => reported.Add((r, button.IsTimerStarted));

        Tap(button);
        // Extra frames give a repeated request the chance to appear; the list must still hold just
        // one.
        kit.Host.RunFrames(3);

        Assert.Equal([Request], ads.Requests);
        Assert.Equal([(AdActionResultType.Success, false)], reported);
        Assert.True(button.VideoImageComponent!.ActiveSelf);
        Assert.False(button.AdvertisingLoaderComponent!.ActiveSelf);
    }

    [Fact]
    public void WithoutAVideoTheLoaderCountsDownEachSecondThenVanishesAndTheFirstAvailableFrameRequests()
    {
        RewardedVideoAdvertisingButton button = Build<RewardedVideoAdvertisingButton>();
        button.Initialize(Placement);

        Tap(button);
        Assert.False(button.VideoImageComponent!.ActiveSelf);
        Assert.True(button.AdvertisingLoaderComponent!.ActiveSelf);
        // The label is already 9 in the frame of the tap, since it shows the remaining time
        // rounded down.
        Assert.Equal("9", button.Counter!.Value);

        var shown = new List<string>();
        // Runs 11 seconds at 60 frames per second, past the end of the countdown. Only changes of
        // the visible text are recorded, so each number appears once in the list.
        for (int frame = 0; frame < 60 * 11; frame++)
        {
            kit.Host.Step(1f / 60f);
            if (button.Counter.GameObject.ActiveSelf && (shown.Count == 0 || shown[^1] != button.Counter.Value))
            {
                shown.Add(button.Counter.Value);
            }
        }

        Assert.Equal(["9", "8", "7", "6", "5", "4", "3", "2", "1", "0"], shown);
        Assert.False(button.Counter.GameObject.ActiveSelf);
        // The end of the countdown hides the number but does not end the wait: the button goes on
        // looking for a video. The only request so far is the one made by the tap.
        Assert.True(button.IsTimerStarted);
        Assert.Equal([Request], ads.Requests);

        ads.Available = true;
        ads.ShowResult = null;
        // A single frame with a video available is enough to stop waiting and send the second
        // request. The outcome is held back until Finish, so the state in between can be checked.
        kit.Host.Step();
        Assert.False(button.IsTimerStarted);
        Assert.Equal([Request, Request], ads.Requests);

        ads.Finish(AdActionResultType.Success);
        // The outcome restores the look for the next tap: the counter object is active again and
        // the time is back at its full value.
        Assert.True(button.Counter.GameObject.ActiveSelf);
        Assert.Equal(SingleRewardedVideoButton.ButtonTimerValue, button.RemainingTime);
    }

    [Fact]
    public void AnErrorWhileRetryingResyncsTheLabelWithoutRestarting()
    {
        SingleRewardedVideoButton button = Build<SingleRewardedVideoButton>();
        button.Initialize(Placement);
        Tap(button);
        kit.Host.RunSeconds(3.5f);
        // Hidden by hand as a marker: a restart of the wait would show the loader again, so its
        // staying hidden proves that the error did not restart anything.
        button.AdvertisingLoaderComponent!.SetActive(false);

        button.OnRewardedVideoShow(AdActionResultType.Error);

        Assert.True(button.IsTimerStarted);
        // The error sets the counter from the time that is really left, rounded down, and the
        // label follows it.
        Assert.Equal((int)MathF.Floor(button.RemainingTime), button.CurrentCounterValue);
        Assert.Equal(button.CurrentCounterValue.ToString(), button.Counter!.Value);
        Assert.False(button.AdvertisingLoaderComponent.ActiveSelf);
    }

    [Fact]
    public void OfflineTheLookResetsAndTheNoInternetPopupOpensBeforeTheOutcomeIsReported()
    {
        ads.Online = false;
        // An open popup underneath shows that the no-internet popup is stacked on top of it and
        // does not replace it.
        kit.Show<UiPopup>(UiPopupType.Message);
        RewardedVideoAdvertisingButton button = Build<RewardedVideoAdvertisingButton>();
        button.Initialize(Placement);
        var stackAtReport = new List<string?>();
        button.OnRewardedVideoButtonShow += _ => stackAtReport.AddRange(kit.Stack);

        Tap(button);

        // The stack was copied inside the event, so the no-internet popup was already open when
        // the outcome was reported.
        Assert.Equal([UiPopupType.Message, UiPopupType.NoInternet], stackAtReport);
        Assert.False(button.IsTimerStarted);
        Assert.True(button.VideoImageComponent!.ActiveSelf);
    }

    /// <summary>
    /// The last four values are the expected visibility of the reward, secondary, free and
    /// composite skip groups. The two types differ only for None: the plain button shows its reward
    /// group, while the composite one hides it and shows the composite skip group instead. Rewarded
    /// shows reward and secondary for both, and FreeReward shows only the free group.
    /// </summary>
    [Theory]
    [InlineData(RewardedVideoShowingAdsState.None, false, false, true, false, false)]
    [InlineData(RewardedVideoShowingAdsState.Rewarded, false, true, true, false, false)]
    [InlineData(RewardedVideoShowingAdsState.FreeReward, false, false, false, true, false)]
    [InlineData(RewardedVideoShowingAdsState.None, true, false, false, false, true)]
    [InlineData(RewardedVideoShowingAdsState.Rewarded, true, true, true, false, false)]
    [InlineData(RewardedVideoShowingAdsState.FreeReward, true, false, false, true, false)]
    public void ThePlacementStateChoosesTheVisibleGroups(RewardedVideoShowingAdsState state, bool composite, bool reward, bool secondary, bool free, bool compositeSkip)
    {
        ads.Settings = new RewardedVideoPlacementSettings { showAdsState = state, reward = 25f };
        RewardedVideoButton button = composite ? Build<CompositeRewardedVideoButton>() : Build<RewardedVideoButton>();

        button.Initialize(Placement);

        Assert.Equal(
            (reward, secondary, free),
            (Active(button, "RewardGroup"), Active(button, "SecondaryGroup"), Active(button, "FreeGroup")));
        // The plain button is built without this group, so looking it up there would find nothing.
        if (composite)
        {
            Assert.Equal(compositeSkip, Active(button, "CompositeSkipGroup"));
        }
    }

    [Fact]
    public void AFreeRewardTapReportsTheRewardWithoutAnAdAndAVideoReportsRewardedWhateverTheState()
    {
        ads.Settings = new RewardedVideoPlacementSettings { showAdsState = RewardedVideoShowingAdsState.FreeReward, reward = 40f };
        RewardedVideoButton button = Build<RewardedVideoButton>();
        button.Initialize(Placement);
        var reported = new List<(RewardedVideoShowingAdsState, AdActionResultType, float)>();
        button.OnRewardedVideoButtonShow += (s, r, v) => reported.Add((s, r, v));

        button.FreeRewardButton!.OnClick.Invoke();
        Assert.Empty(ads.Requests);

        ads.Available = true;
        ads.ShowResult = AdActionResultType.Skip;
        // The reward group is hidden in this state, but invoking OnClick directly still reaches
        // the handler. The report says Rewarded although the placement says FreeReward, because a
        // video was the source, and it carries the same 40 even for a skipped one.
        Tap(button);

        Assert.Equal(
            [(RewardedVideoShowingAdsState.FreeReward, AdActionResultType.Success, 40f), (RewardedVideoShowingAdsState.Rewarded, AdActionResultType.Skip, 40f)],
            reported);
    }

    [Fact]
    public void TheCompositeSkipRaisesTheSkipEventAndInteractabilityCoversEveryButton()
    {
        ads.Settings = new RewardedVideoPlacementSettings { showAdsState = RewardedVideoShowingAdsState.None };
        CompositeRewardedVideoButton button = Build<CompositeRewardedVideoButton>();
        button.Initialize(Placement);
        int skips = 0;
        button.OnSkipButtonClick += () => skips++;

        button.CompositeSkipButton!.OnClick.Invoke();
        button.SkipButton!.OnClick.Invoke();
        // Deactivating detaches the handlers, so the third click is not counted and skips stays at
        // 2. SetInteractable still reaches the four buttons while the object is inactive.
        button.GameObject.SetActive(false);
        button.CompositeSkipButton.OnClick.Invoke();
        button.SetInteractable(false);

        Assert.Equal(2, skips);
        Assert.All(new[] { button.RewardButton!, button.SkipButton, button.FreeRewardButton!, button.CompositeSkipButton }, b => Assert.False(b.Interactable));
    }

    [Fact]
    public void SetInteractableSkipsAMissingSkipButton()
    {
        RewardedVideoButton button = Build<RewardedVideoButton>();
        // Takes away the skip button that Build attached, leaving a layout whose skip slot is
        // null.
        button.ConfigureSkip(null);

        button.SetInteractable(false);

        Assert.False(button.RewardButton!.Interactable);
        Assert.False(button.FreeRewardButton!.Interactable);
    }
}

public sealed class RewardedVideoButtonWithoutServicesTests
{
    [Fact]
    public void WithoutAnAdManagerATapDoesNothing()
    {
        // Only the host runs here, with no ad manager in the container, so the tap must neither
        // throw nor start the wait.
        using var host = HeadlessHost.Start();
        SingleRewardedVideoButton button = RewardedVideoButtonTests.Build<SingleRewardedVideoButton>();
        button.Initialize("GalleryReward");

        button.RewardButton!.OnClick.Invoke();
        host.RunFrames(5);

        // A wait would have set the timer flag and swapped the video image for the loader; five
        // frames later neither has happened.
        Assert.False(button.IsTimerStarted);
        Assert.True(button.VideoImageComponent!.ActiveSelf);
    }
}
