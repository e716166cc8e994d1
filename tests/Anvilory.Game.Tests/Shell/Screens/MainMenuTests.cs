/*
 * Checks the main menu: buying sword materials, the looks of the upgrade control, the damage
 * badge, and which taps start a level. The constructor puts the menu under a scaled canvas with an
 * event system, so taps can travel as pointer input through hit testing, while some tests invoke
 * OnClick directly. The menu follows the player data and the money from frame to frame, so a test
 * changes the services, steps the host and only then reads the screen. States the menu asks for
 * gather in one list.
 */
using Anvilory.Framework.UiKit.Look;
using Anvilory.Game.Content.Level;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Screens.Menu;
using Anvilory.Game.Shell.Screens.Templates;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Widgets;
using Anvilory.Game.Tests.Shell.Widgets;

namespace Anvilory.Game.Tests.Shell.Screens;

public sealed class MainMenuTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();
    private readonly List<GameStateType> states = FakeGameLink.Register().States;
    private readonly MainMenuScreen menu;
    private readonly CanvasScaler scaler;

    public MainMenuTests()
    {
        ScreenTemplates.Register();
        GrinderTemplates.Register();
        // The simulated taps need an event system to deliver them to the controls.
        EventSystem.EnsureExists();
        var canvas = new GameObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        scaler = canvas.AddComponent<CanvasScaler>();
        GameObject template = Resources.Load<GameObject>(Paths.Screens.GetScreenPath(Anvilory.Game.Shell.Screens.ScreenType.Menu))!;
        // The menu hangs under the canvas, so the scaler's factor that Tap uses applies to its
        // controls too.
        menu = EngineObject.Instantiate(template, canvas.Transform).GetComponent<MainMenuScreen>()!;
    }

    private static ServicesHub Hub => ServicesHub.Instance;

    private SwordMaterialUpgradeButtonsController Upgrade => menu.GetComponentInChildren<SwordMaterialUpgradeButtonsController>()!;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// M_02 costs 200, so 450 leaves 250 and exactly 200 leaves 0, while 199 buys nothing. At M_16
    /// even 100000 buys nothing and stays whole. The balances count on a fresh host starting
    /// without money.
    /// </summary>
    [Theory]
    [InlineData(SwordMaterialType.M_01, 200, SwordMaterialType.M_02, 0)]
    [InlineData(SwordMaterialType.M_01, 450, SwordMaterialType.M_02, 250)]
    [InlineData(SwordMaterialType.M_01, 199, SwordMaterialType.M_01, 199)]
    [InlineData(SwordMaterialType.M_16, 100000, SwordMaterialType.M_16, 100000)]
    public void AnUpgradeSpendsThePriceOfTheNextMaterialOnlyWhenTheMoneyCoversIt(SwordMaterialType selected, int money, SwordMaterialType after, int moneyAfter)
    {
        Hub.PlayerDataService.SelectedSwordMaterial = selected;
        Hub.CurrencyService.EarnMoney(money);
        // Lets the menu take in the material and the money before the button is pressed.
        host.Step();

        Upgrade.UpgradeButton!.OnClick.Invoke();

        Assert.Equal(after, Hub.PlayerDataService.SelectedSwordMaterial);
        Assert.Equal(moneyAfter, Hub.CurrencyService.GetMoney());
    }

    [Fact]
    public void TheLooksFollowThePriceAndTheMoneyFromFrameToFrame()
    {
        Hub.PlayerDataService.SelectedSwordMaterial = SwordMaterialType.M_01;
        host.Step();
        Assert.Equal("Unavailable", ShownLook());
        Assert.Equal("200", Price());

        Hub.CurrencyService.EarnMoney(200);
        host.Step();
        Assert.Equal("Available", ShownLook());

        Upgrade.UpgradeButton!.OnClick.Invoke();
        host.Step();
        // The purchase used up all 200, and the step to the material after M_02 costs 350, so the
        // control falls back to its unavailable look.
        Assert.Equal(("Unavailable", "350"), (ShownLook(), Price()));

        Hub.PlayerDataService.SelectedSwordMaterial = DataHub.Instance.SwordMaterials.UpgradeOrder[^1];
        host.Step();
        // The last material has no next one to price: the label under the hidden available look
        // reads -1 while the player sees only the maximum look.
        Assert.Equal(("MaxLevel", "-1"), (ShownLook(), Price()));
    }

    [Fact]
    public void TheDamageBadgeShowsTheMaterialsMultiplierAndPunchesWhenItChanges()
    {
        Hub.PlayerDataService.SelectedSwordMaterial = SwordMaterialType.M_01;
        host.Step();
        DamageMultiplier badge = menu.GetComponentInChildren<DamageMultiplier>()!;
        Text value = badge.Transform.Find("Badge/Value")!.GetComponent<Text>()!;
        Assert.Equal("x1", value.Value);

        Hub.PlayerDataService.SelectedSwordMaterial = SwordMaterialType.M_02;
        host.Step();
        Assert.Equal("x1.1", value.Value);
        // The punch is looked up by the badge component, the target its tween runs under.
        Assert.True(Tweening.IsTweening(badge));
    }

    [Fact]
    public void OnlyTheFirstTapFadesOutAndStartsALevelAndTheCollectionsButtonIsNoTap()
    {
        host.Step();
        Assert.True(menu.IsTapArmed);
        // The tap lands on a button, which handles it itself, so the menu stays armed for the tap
        // that starts a level.
        Tap(MenuScreenTemplate.CollectionsPosition);
        Assert.Equal([GameStateType.Collections], states);
        Assert.True(menu.IsTapArmed);
        states.Clear();

        // The centre of the 1080 x 1920 reference screen, which is open play area.
        Vector2 middle = new(540f, 960f);
        Tap(middle);
        Tap(middle);
        Assert.False(menu.IsTapArmed);
        // The first tap only disarms the menu and begins the fade. InGame is asked for when the
        // fade ends, and just once in spite of the second tap.
        Assert.Empty(states);

        var errors = new List<string>();
        // An error that is merely logged would not fail the test by itself, so those logged while
        // the fade runs and the level starts are gathered and checked.
        void OnLog(LogEntry e)
        {
            if (e.Level == LogLevel.Error)
            {
                errors.Add(e.Message);
            }
        }

        Log.MessageLogged += OnLog;
        host.RunSeconds(FadeOverlay.FadeSeconds + 0.1f);
        Log.MessageLogged -= OnLog;
        Assert.Empty(errors);

        Assert.Equal([GameStateType.InGame], states);
        Assert.NotNull(Hub.LevelService.ActiveLevel);
        Assert.NotNull(Hub.CutService.SliceableGroup);
    }

    // Neither the damage badge nor the upgrade control is play area, whichever look the upgrade shows.
    [Fact]
    public void TapsOnTheDamageBadgeAndTheUnaffordableUpgradeDoNotStartALevel()
    {
        Hub.PlayerDataService.SelectedSwordMaterial = SwordMaterialType.M_01;
        host.Step();
        Assert.Equal("Unavailable", ShownLook());

        // The badge's position is counted from the bottom right corner and the upgrade's from the
        // bottom centre, so 1080 and 540 are added to get positions from the bottom left.
        Tap(new Vector2(1080f, 0f) + MenuScreenTemplate.DamagePosition);
        Tap(new Vector2(540f, 0f) + MenuScreenTemplate.UpgradePosition);
        // Waits longer than a whole fade, since a level started by mistake would ask for its state
        // only at the end of it.
        host.RunSeconds(FadeOverlay.FadeSeconds + 0.1f);

        Assert.True(menu.IsTapArmed);
        Assert.Empty(states);
    }

    // An upgrade tapped without the money changes nothing but says so: the control shakes and its price turns red a moment.
    [Fact]
    public void AnUnaffordableUpgradeTapShakesTheControlAndRedsThePriceForAMoment()
    {
        Hub.PlayerDataService.SelectedSwordMaterial = SwordMaterialType.M_01;
        // With 150 against a price of 200 the control keeps its unavailable look, whose parts are
        // looked up next.
        Hub.CurrencyService.EarnMoney(150);
        host.Step();
        Transform locked = Upgrade.Transform.Find("Unavailable")!;
        Text price = locked.Find("UpgradeLocked/Price")!.GetComponent<Text>()!;
        Color calm = price.Color;
        // Colour and position are noted before the tap, so the end of the test can demand exactly
        // these back.
        Vector3 rest = locked.LocalPosition;

        Tap(new Vector2(540f, 0f) + MenuScreenTemplate.UpgradePosition);

        Assert.Equal(UiLook.Danger, price.Color);
        bool moved = false;
        // A shake swings through the rest position, so a single frame could miss it; one frame
        // away from rest among the ten is enough.
        for (int i = 0; i < 10; i++)
        {
            host.Step();
            moved |= locked.LocalPosition != rest;
        }

        Assert.True(moved, "the control did not shake");
        host.RunSeconds(1f);
        Assert.Equal((calm, rest), (price.Color, locked.LocalPosition));
        Assert.Equal((SwordMaterialType.M_01, 150), (Hub.PlayerDataService.SelectedSwordMaterial, Hub.CurrencyService.GetMoney()));
    }

    // A press and release at a reference position (1080 x 1920 from the bottom-left).
    private void Tap(Vector2 reference)
    {
        // The scale factor turns reference units into screen pixels. A step follows both the press
        // and the release, so the two are handled in separate frames.
        Vector2 screen = reference * scaler.ComputeScaleFactor();
        InputFeed.PointerDown(0, screen);
        host.Step();
        InputFeed.PointerUp(0, screen);
        host.Step();
    }

    private string ShownLook()
    {
        Transform control = Upgrade.Transform;
        string[] looks = ["Available", "Unavailable", "MaxLevel"];
        // Fails unless exactly one of the three looks is active, so each call also checks that the
        // looks exclude one another.
        return Assert.Single(looks, l => control.Find(l)!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Reads the label under the available look whichever look is showing, as it keeps its price
    /// while hidden.
    /// </summary>
    private string Price() => Upgrade.Transform.Find("Available/UpgradeButton/Price")!.GetComponent<Text>()!.Value;
}
