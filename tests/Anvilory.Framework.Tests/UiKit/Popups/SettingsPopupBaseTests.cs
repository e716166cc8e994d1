/*
 * Covers the settings popup: its sound, music and vibration switches, the ads requested on opening
 * and closing, and the privacy button. The constructor subscribes one shared list to the three
 * change events, so a test can check both which events were raised and in what order. A switch
 * click is then verified in the statistics service, the sound manager, the On and Off markers and
 * that list. RecordingSettingsPopup replaces the sound handler to show that the overridden method
 * is the one attached to the button.
 */
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Foundation.Contracts.Consent;
using Anvilory.Framework.Foundation.Events;
using Anvilory.Framework.Tests.UiKit.Ads;
using Anvilory.Framework.UiKit.Items;
using Anvilory.Framework.UiKit.Popups;

namespace Anvilory.Framework.Tests.UiKit.Popups;

public sealed class SettingsPopupBaseTests : IDisposable
{
    private readonly KitRootFixture kit = new();
    private readonly List<object> events = [];
    /// <summary>
    /// Kept so that Dispose can unsubscribe; EventDispatcher is static, and a handler left behind
    /// would go on receiving events from later tests.
    /// </summary>
    private readonly List<ISubscriptionToken> tokens = [];

    public SettingsPopupBaseTests()
    {
        tokens.Add(EventDispatcher.Subscribe<SoundValueChanged>(events.Add));
        tokens.Add(EventDispatcher.Subscribe<MusicValueChanged>(events.Add));
        tokens.Add(EventDispatcher.Subscribe<VibrationValueChanged>(events.Add));
    }

    public void Dispose()
    {
        tokens.ForEach(t => EventDispatcher.Unsubscribe(t));
        kit.Dispose();
    }

    /// <summary>
    /// Find yields null for a wrong path, so a renamed child makes the test fail with an exception
    /// instead of reading as hidden.
    /// </summary>
    private static bool Shown(SettingsPopupBase popup, string path) => popup.Transform.Find("Panel/" + path)!.GameObject.ActiveSelf;

    [Fact]
    public void StoredSwitchesSetTheMarkersAtCreationAndAClickFlipsServiceSoundAndEvent()
    {
        // Must be set before Show, because the markers take their state from the stored switches
        // when the popup is created.
        kit.Statistics.IsMusicEnabled = false;

        SettingsPopupBase popup = kit.Show<SettingsPopupBase>(UiPopupType.Settings);

        Assert.True(Shown(popup, "Music/Off"));
        Assert.False(Shown(popup, "Music/On"));
        Assert.True(Shown(popup, "Sound/On"));

        // Puts the sound manager's music switch off as well, so the true value asserted after the
        // click can only come from the click.
        kit.Sound.Manager.IsMusicEnabled = false;
        popup.MusicButton!.OnClick.Invoke();

        Assert.True(kit.Statistics.IsMusicEnabled);
        Assert.True(kit.Sound.Manager.IsMusicEnabled);
        Assert.True(Shown(popup, "Music/On"));
        // Single also proves that creating the popup raised no event; only the click did.
        Assert.True(Assert.IsType<MusicValueChanged>(Assert.Single(events)).isOn);
    }

    [Fact]
    public void SoundAndVibrationClicksWriteOnlyTheirOwnSwitches()
    {
        SettingsPopupBase popup = kit.Show<SettingsPopupBase>(UiPopupType.Settings);

        popup.VibrationButton!.OnClick.Invoke();
        Assert.False(kit.Statistics.IsVibrationEnabled);
        // Vibration has no counterpart in the sound manager, so both of its switches must stay on
        // after this click.
        Assert.True(kit.Sound.Manager.IsSoundEnabled);
        Assert.True(kit.Sound.Manager.IsMusicEnabled);

        popup.SoundButton!.OnClick.Invoke();
        Assert.False(kit.Statistics.IsSoundEnabled);
        Assert.False(kit.Sound.Manager.IsSoundEnabled);
        Assert.True(kit.Statistics.IsMusicEnabled);

        // Checks order as well as count: vibration was clicked first, and each event carries the
        // new value, false.
        Assert.Collection(
            events,
            e => Assert.False(Assert.IsType<VibrationValueChanged>(e).isOn),
            e => Assert.False(Assert.IsType<SoundValueChanged>(e).isOn));
    }

    [Fact]
    public void HandlersDetachWhileHiddenAndASubclassReplacementIsWhatRuns()
    {
        // Created inactive so that the button can be configured before the first activation
        // attaches the handler.
        RecordingSettingsPopup popup = UiKitFixtures.Item<RecordingSettingsPopup>(UiPopupType.Settings, active: false);
        var button = new GameObject("Sound", typeof(RectTransform)).AddComponent<Button>();
        popup.ConfigureSound(button, null, null);

        popup.GameObject.SetActive(true);
        button.OnClick.Invoke();
        popup.GameObject.SetActive(false);
        button.OnClick.Invoke();
        popup.GameObject.SetActive(true);
        button.OnClick.Invoke();

        // Three clicks were made and the middle one fell while the popup was hidden, which leaves
        // two. No event was raised because the override runs in place of the base handler, and one
        // listener remains after two activations.
        Assert.Equal(2, popup.SoundClicks);
        Assert.Empty(events);
        Assert.Equal(1, button.OnClick.ListenerCount);
    }

    [Fact]
    public void OpeningAndClosingAskForTheSettingsInterstitialsAndCloseHidesThePopup()
    {
        var ads = new FakeAdvertisingManager();
        // The ad manager has to reach the root before the popup is shown, or the request made on
        // opening would miss it.
        kit.Root.Initialize(ads);
        SettingsPopupBase popup = kit.Show<SettingsPopupBase>(UiPopupType.Settings);
        kit.Settle();

        popup.CloseButton!.OnClick.Invoke();
        kit.Settle();

        Assert.Equal([(AdModule.Interstitial, "SettingsOpen"), (AdModule.Interstitial, "SettingsClose")], ads.Shown);
        Assert.Empty(kit.Stack);
        Assert.False(popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void PrivacyOfflineStacksTheNoInternetPopupWhoseRetryReturnsToSettings()
    {
        var consent = new FakeConsent { Available = true };
        // Registered before Show, since the button's visibility is already decided when the popup
        // appears.
        Services.CreateServiceSingleton<IPrivacyManager, FakeConsent>(consent);
        SettingsPopupBase popup = kit.Show<SettingsPopupBase>(UiPopupType.Settings);
        Assert.True(popup.PrivacyButton!.GameObject.ActiveSelf);

        Application.InternetReachability = NetworkReachability.NotReachable;
        popup.PrivacyButton.OnClick.Invoke();

        Assert.Equal([UiPopupType.Settings, UiPopupType.NoInternet], kit.Stack);
        // The popup on top is drawn exactly one step above the settings popup, and no consent
        // window was opened while offline.
        Assert.Equal(popup.SortingOrder + kit.Popups.SortingOrderChangeStep, kit.Popups.ActiveItem!.SortingOrder);
        Assert.Equal(0, consent.Opened);

        kit.Settle();
        ((NoInternetPopupBase)kit.Popups.ActiveItem).RetryButton!.OnClick.Invoke();
        kit.Settle();
        // Retry only closes the no-internet popup. The consent window opens after a second privacy
        // click, made once the network is back.
        Assert.Same(popup, kit.Popups.ActiveItem);

        Application.InternetReachability = NetworkReachability.ReachableViaCarrierDataNetwork;
        popup.PrivacyButton.OnClick.Invoke();
        Assert.Equal(1, consent.Opened);
        Assert.Equal([UiPopupType.Settings], kit.Stack);
    }

    [Fact]
    public void ThePrivacyButtonIsHiddenWithoutAConsentWindowForTheUser()
    {
        Services.CreateServiceSingleton<IPrivacyManager, FakeConsent>(new FakeConsent { Available = false });

        SettingsPopupBase popup = kit.Show<SettingsPopupBase>(UiPopupType.Settings);

        Assert.False(popup.PrivacyButton!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Plays both the privacy manager and its consent window. Available decides whether the button
    /// is shown, and Opened counts the requests to open the window.
    /// </summary>
    private sealed class FakeConsent : IPrivacyManager, IConsentWindow
    {
        public bool Available { get; init; }

        public int Opened { get; private set; }

        public bool IsCmpAvailableForUser => Available;

        public void ShowCmpWindowFromSettings() => Opened++;
    }
}

/// <summary>A settings popup whose sound handler only counts.</summary>
internal sealed class RecordingSettingsPopup : SettingsPopupBase
{
    public int SoundClicks { get; private set; }

    /// <summary>
    /// Does not call the base method, so a click changes no switch and raises no event.
    /// </summary>
    protected override void SoundButton_OnClick() => SoundClicks++;
}
