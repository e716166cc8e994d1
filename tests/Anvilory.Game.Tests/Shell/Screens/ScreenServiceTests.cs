/*
 * Checks how the screen service shows, replaces and closes screens, how it picks the layout of the
 * game screen, and when it counts a popup as showing. Each test runs on its own headless host with
 * the screen templates and one small test popup registered. The service's lists change at once,
 * while destroyed objects disappear and popup events arrive with the next step of the host, so the
 * tests check both before and after stepping.
 */
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.AbTests;
using Anvilory.Framework.UiKit.Items;
using Anvilory.Framework.UiKit.Managers;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.AbTests;
using Anvilory.Game.Shell.Screens;
using Anvilory.Game.Shell.Screens.Game;
using Anvilory.Game.Shell.Screens.Menu;
using Anvilory.Game.Shell.Screens.Templates;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Settings;
using Anvilory.Game.Shell.Ua;
using FrameworkServices = Anvilory.Framework.Foundation.Container.Services;

namespace Anvilory.Game.Tests.Shell.Screens;

public sealed class ScreenServiceTests : IDisposable
{
    private const PopupType TestPopup = PopupType.RateUs;

    private readonly HeadlessHost host = HeadlessHost.Start();

    public ScreenServiceTests()
    {
        ScreenTemplates.Register();
        // Registered under the path the service loads this popup type from, so ShowPopup
        // instantiates the small popup built below.
        Resources.RegisterTemplate(Paths.Popups.Get(TestPopup), BuildPopup);
    }

    private static ScreenServiceImpl Screens => (ScreenServiceImpl)ServicesHub.Instance.ScreenService;

    public void Dispose() => host.Dispose();

    [Fact]
    public void ANewScreenReplacesTheScreensTheFilterAcceptsAndKeepsTheOthers()
    {
        ScreenBase menu = Screens.ShowScreen(ScreenType.Menu, null);
        // The filter picks the screens to close. This one spares the menu, so both stay listed,
        // oldest first.
        ScreenBase game = Screens.ShowScreen(ScreenType.Game, s => s != menu);
        Assert.Equal([menu, game], Screens.ActiveScreens);

        // No result screen exists yet, so nothing closes. The new one matches the filter itself
        // and still stays, because the filter is put only to the screens that were there before.
        ScreenBase result = Screens.ShowScreen(ScreenType.Result, s => s.ScreenType == ScreenType.Result);
        Assert.Equal([menu, game, result], Screens.ActiveScreens);
        ScreenBase fail = Screens.ShowScreen(ScreenType.Fail, s => s.ScreenType == ScreenType.Result);
        Assert.Equal([menu, game, fail], Screens.ActiveScreens);

        // A null filter accepts all screens.
        Screens.DestroyActiveScreens(null);
        host.Step();
        Assert.Empty(Screens.ActiveScreens);
        // A destroyed engine object compares equal to null even though the variable still holds
        // it.
        Assert.True(menu == null && game == null && result == null && fail == null);
        // Closing with no screens left must pass quietly.
        Screens.DestroyActiveScreens(null);
    }

    [Fact]
    public void ScreensComeFromTheirTemplatesAndTheOldOneClosesOnlyAfterTheNewOneExists()
    {
        ScreenBase menu = Screens.ShowScreen(ScreenType.Menu, null);
        Assert.IsType<MainMenuScreen>(menu);
        Assert.Equal(ScreenType.Menu, menu.ScreenType);

        ScreenBase game = Screens.ShowScreen(ScreenType.Game, null);

        // Both live until the end of the frame; only the new one is listed.
        Assert.True(menu.IsAlive() && game.IsAlive());
        Assert.Equal([game], Screens.ActiveScreens);
        Assert.NotNull(game.GetComponent<GameScreenDefault>());
        host.Step();
        Assert.True(menu == null);
        Assert.True(game.IsAlive());
    }

    [Fact]
    public void AScreenTypeWithoutAScreenFailsAndClosesNothing()
    {
        ScreenBase menu = Screens.ShowScreen(ScreenType.Menu, null);
        // The type has no entry in the path table, and the lookup fails before a screen is closed,
        // so the player is not left without one.
        Assert.Throws<KeyNotFoundException>(() => Screens.ShowScreen(ScreenType.None, null));
        Assert.Equal([menu], Screens.ActiveScreens);
    }

    [Fact]
    public void AMissingScreenTemplateFailsAndClosesNothing()
    {
        ScreenBase menu = Screens.ShowScreen(ScreenType.Menu, null);
        // The path table is shared by the whole test process, so the shipped path is put back in
        // the finally block below.
        var paths = (IDictionary<ScreenType, string>)Paths.Screens.ScreensTypes;
        string shipped = paths[ScreenType.Fail];
        paths[ScreenType.Fail] = shipped + "_missing";
        try
        {
            InvalidOperationException error = Assert.Throws<InvalidOperationException>(() => Screens.ShowScreen(ScreenType.Fail, null));
            Assert.Contains(shipped + "_missing", error.Message, StringComparison.Ordinal);
        }
        finally
        {
            paths[ScreenType.Fail] = shipped;
        }

        // A menu that had been marked for destruction would be gone after this step.
        host.Step();
        Assert.Equal([menu], Screens.ActiveScreens);
        Assert.True(menu.IsAlive());
    }

    /// <summary>
    /// None in the first column means no override, so the A/B record decides; any other override
    /// beats the record. A record of None, or of 7, which is no mode, falls back to the default
    /// layout, and null stands for no record at all.
    /// </summary>
    [Theory]
    [InlineData(GameScreenMode.None, null, "default")]
    [InlineData(GameScreenMode.None, (int)GameScreenMode.BackwardForward, "backward_forward")]
    [InlineData(GameScreenMode.None, (int)GameScreenMode.None, "default")]
    [InlineData(GameScreenMode.None, 7, "default")]
    [InlineData(GameScreenMode.Default, (int)GameScreenMode.BackwardForward, "default")]
    [InlineData(GameScreenMode.BackwardForward, (int)GameScreenMode.Default, "backward_forward")]
    public void TheGameScreenLayoutIsTheUaOverrideThenTheAbRecordThenDefault(GameScreenMode uaMode, int? abMode, string suffix)
    {
        ((GuiImpl)ServicesHub.Instance.UaService.Gui).SetGameScreenMode(uaMode);
        if (abMode != null)
        {
            var record = new AbTestData { gameScreenType = abMode.Value };
            // The fake must report that it is ready and hold the record under its type, which is
            // how the service looks it up.
            FrameworkServices.CreateServiceSingleton<IAbTestService, FakeAbTestService>(new FakeAbTestService { IsReady = true, TestsData = { [typeof(AbTestData)] = record } });
        }

        Assert.Equal("Prefabs/Gui/Screens/Gui_Screens_Game_" + suffix, Screens.GetScreenPath(ScreenType.Game));
        ScreenBase game = Screens.ShowScreen(ScreenType.Game, null);
        // The right path alone would not prove the layout, so the built screen must carry one
        // layout component and not the other.
        Assert.Equal(suffix == "default", game.GetComponent<GameScreenDefault>() != null);
        Assert.Equal(suffix != "default", game.GetComponent<GameScreenBackwardForward>() != null);
    }

    [Fact]
    public void APopupIsShownUntilItsCloseButtonAndAnnouncesBothEnds()
    {
        var shown = new List<PopupType>();
        var closed = new List<PopupType>();
        PopupBase.OnShowPopup += shown.Add;
        PopupBase.OnClosePopup += closed.Add;

        PopupBase popup = Screens.ShowPopup(TestPopup);
        Assert.True(Screens.IsShowingPopup);
        // The service counts the popup at once, but the event comes only with the next frame.
        Assert.Empty(shown);
        host.Step();
        Assert.Equal([TestPopup], shown);

        popup.CloseButtons[0].OnClick.Invoke();
        // Closing works the same way: the popup leaves the list in the click, while its event and
        // destruction are checked after the step.
        Assert.False(Screens.IsShowingPopup);
        Assert.Empty(Screens.CurrentPopups);
        host.Step();
        Assert.Equal([TestPopup], closed);
        Assert.True(popup == null);

        // A popup destroyed some other way stops counting too.
        PopupBase other = Screens.ShowPopup(TestPopup);
        // No close button is involved here, so the service has to notice by itself that the popup
        // is gone.
        EngineObject.Destroy(other.GameObject);
        host.Step();
        Assert.False(Screens.IsShowingPopup);
    }

    [Fact]
    public void TheKitsSettingsPopupCountsAsAShownPopupWhileItIsUp()
    {
        SettingsTemplates.Register();
        UiManagerTemplate.Register();
        UiManager root = EngineObject.Instantiate(Resources.Load<GameObject>(UiManagerTemplate.Path)!).GetComponent<UiManager>()!;
        // The service learns of the kit's popups through the registered manager. The check after
        // this shows that the manager alone, with no popup up, does not count.
        FrameworkServices.CreateEngineService<IUiManager, UiManager>(root).AsSingleton();
        Assert.False(Screens.IsShowingPopup);

        root.PopupManager!.Show<UiPopup>(UiPopupType.Settings);
        // Half a second covers the popup's opening, and likewise its hiding further down.
        host.RunSeconds(0.5f);
        Assert.True(Screens.IsShowingPopup);

        root.PopupManager.HideCurrent();
        host.RunSeconds(0.5f);
        Assert.False(Screens.IsShowingPopup);
    }

    private static GameObject BuildPopup()
    {
        var root = new GameObject("TestPopup", typeof(RectTransform));
        var close = new GameObject("Close", typeof(RectTransform));
        close.Transform.SetParent(root.Transform, false);
        close.AddComponent<Image>();
        Button button = close.AddComponent<Button>();
        // The one button passed here becomes CloseButtons[0], which the test presses.
        root.AddComponent<PopupBase>().Configure(TestPopup, button);
        return root;
    }
}
