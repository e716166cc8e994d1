/*
 * Drives the settings popup through the same button clicks a player makes and compares the on and
 * off markers with the flags of the sound and vibration services. The constructor builds a
 * UiManager and a settings button in a headless engine, and the tests click that button, usually
 * through Open, then step the host so the popup can appear. Shown reads a marker's state from the
 * popup's hierarchy.
 */
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.UiKit.Items;
using Anvilory.Framework.UiKit.Managers;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Settings;
using FrameworkServices = Anvilory.Framework.Foundation.Container.Services;

namespace Anvilory.Game.Tests.Shell.Settings;

public sealed class SettingsTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();
    private readonly UiManager root;
    private readonly Button opener;

    public SettingsTests()
    {
        // Both templates are registered before anything is loaded or built from them, since the
        // next step loads the manager by its template path.
        SettingsTemplates.Register();
        UiManagerTemplate.Register();
        root = EngineObject.Instantiate(Resources.Load<GameObject>(UiManagerTemplate.Path)!).GetComponent<UiManager>()!;
        // Makes this manager the one handed out for IUiManager, so a popup opened by the button
        // lands in the Popups list that the tests read.
        FrameworkServices.CreateEngineService<IUiManager, UiManager>(root).AsSingleton();

        var bar = new GameObject("TopBar", typeof(RectTransform));
        opener = SettingsTemplates.BuildSettingsButton(bar.Transform).GetComponentInChildren<Button>()!;
    }

    private UiPopupManager Popups => root.PopupManager!;

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheButtonOpensTheGamesPopupOnceWhichShowsTheGamesSwitches()
    {
        // Set before the popup opens, so the markers are right only if the popup reads the
        // services' flags when it is shown.
        ServicesHub.Instance.Sounds.IsMuteMusic = true;

        opener.OnClick.Invoke();
        host.Step(0.02f);
        // The second click comes one short frame after the first. One active item and an empty
        // queue together show that it neither opened a second popup nor left one waiting.
        opener.OnClick.Invoke();

        SettingsPopup popup = Assert.IsType<SettingsPopup>(Assert.Single(Popups.ActiveItems));
        Assert.True(Popups.IsQueueEmpty);
        Assert.Equal((true, false), (Shown(popup, "Music/Off"), Shown(popup, "Music/On")));
        Assert.Equal((true, true), (Shown(popup, "Sound/On"), Shown(popup, "Vibration/On")));
    }

    [Fact]
    public void EachSwitchFlipsItsOwnServiceFlagAndMarkersAndTwoClicksRestoreThem()
    {
        SettingsPopup popup = Open();
        ServicesHub hub = ServicesHub.Instance;

        popup.VibrationButton!.OnClick.Invoke();
        // All three flags are compared at once, so a switch wired to a neighbour's flag fails as
        // well.
        Assert.Equal((true, false, false), (hub.Vibration.IsVibrationDisabled, hub.Sounds.IsMuteMusic, hub.Sounds.IsMuteSfx));
        Assert.True(Shown(popup, "Vibration/Off"));

        popup.VibrationButton.OnClick.Invoke();
        popup.SoundButton!.OnClick.Invoke();
        popup.MusicButton!.OnClick.Invoke();

        Assert.Equal((false, true, true), (hub.Vibration.IsVibrationDisabled, hub.Sounds.IsMuteMusic, hub.Sounds.IsMuteSfx));
        Assert.Equal((true, false), (Shown(popup, "Vibration/On"), Shown(popup, "Vibration/Off")));
        Assert.Equal((true, true), (Shown(popup, "Sound/Off"), Shown(popup, "Music/Off")));
    }

    [Fact]
    public void TappingTheBackdropClosesThePopupAndItOpensAgainLater()
    {
        SettingsPopup popup = Open();

        popup.BackgroundCloseButton!.OnClick.Invoke();
        host.RunSeconds(0.5f);
        Assert.Empty(Popups.ActiveItems);

        opener.OnClick.Invoke();
        host.RunSeconds(0.5f);
        // The popup object is reused after closing, so a reference held from the first opening
        // stays valid.
        Assert.Same(popup, Assert.Single(Popups.ActiveItems));
    }

    /// <summary>
    /// Reads the marker's own active flag. A path missing from the panel ends in a null reference
    /// exception, not in false.
    /// </summary>
    private static bool Shown(SettingsPopup popup, string path) => popup.Transform.Find("Panel/" + path)!.GameObject.ActiveSelf;

    private SettingsPopup Open()
    {
        opener.OnClick.Invoke();
        host.RunSeconds(0.5f);
        return Assert.IsType<SettingsPopup>(Popups.ActiveItem);
    }
}
