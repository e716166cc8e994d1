/*
 * Tests the widgets that the UA groups add to the developer menu, and what happens when those
 * widgets are used. StartMenu brings up a host with the templates registered, a group's
 * CreateWidgets fills DevContent.Instance, and Find picks a widget by type and caption. Writing a
 * widget's Value or invoking its onClick plays the part of the user, and the effect is then read
 * from the group, the game link, the currency or the stored preferences. DevContent and
 * ServicesHub are shared static instances, so the tests get at the groups through the hub instead
 * of building them.
 */
using Anvilory.Framework.DevTools.UaMenu.ColorSchemes;
using Anvilory.Framework.DevTools.UaMenu.Compound;
using Anvilory.Framework.DevTools.UaMenu.Menu;
using Anvilory.Framework.DevTools.UaMenu.Tabs;
using Anvilory.Framework.DevTools.UaMenu.Templates;
using Anvilory.Framework.DevTools.UaMenu.Widgets;
using Anvilory.Game.Core.Cameras;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Screens;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Ua;
using Anvilory.Game.Shell.Ua.Appliers;
using Anvilory.Game.Tests.Shell.Widgets;
using Anvilory.Game.Shell.Ua.Widgets;

namespace Anvilory.Game.Tests.Shell.Ua.Widgets;

public sealed class UaGroupWidgetsTests
{
    [Fact]
    public void TheMiscGroupAddsItsCombosSwitchAndCheatButtonsInOrder()
    {
        using var host = StartMenu();
        var misc = (MiscImpl)ServicesHub.Instance.UaService.Misc;

        misc.CreateWidgets(DevContent.Instance, 0);

        // Order matters as well as content. A combo gives a tumbler followed by its slider or
        // dropdown under the same caption, while a plain switch gives a tumbler alone.
        Assert.Equal(
            new[]
            {
                "Tumbler Замедление времени при нарезке", "Slider Замедление времени при нарезке",
                "Tumbler Тип ручки", "Dropdown Тип ручки",
                "Tumbler Гравитация в мини игре разрезание", "Slider Гравитация в мини игре разрезание",
                "Tumbler Всегда показывать мини игру разрезание",
                "Button Сбросить данные", "Button Открыть все", "Button Выиграть уровень", "Button Рестарт уровня",
                "Button Добавить 10000000 денег",
            },
            DevContent.Instance.Widgets.Select(Describe));
    }

    [Fact]
    public void TheColoursGroupAddsTheSchemeEditorThenItsCombosThenTheNumberedHandleColours()
    {
        using var host = StartMenu();
        var colors = (ColorsImpl)ServicesHub.Instance.UaService.Colors;

        colors.CreateWidgets(DevContent.Instance, 0);

        string[] described = DevContent.Instance.Widgets.Select(Describe).ToArray();
        Assert.Equal("ColorScheme", described[0]);
        // The scheme editor is skipped and only the Color entries are kept, so this checks the
        // order of the colours and the numbering of handles from 1 to 5.
        Assert.Equal(
            new[] { "Цвет элементов GUI", "Цвет фона", "Цвет хромакея", "Цвет передней части заготовки", "Цвет боковой части заготовки",
                "Цвет ручки 1", "Цвет ручки 2", "Цвет ручки 3", "Цвет ручки 4", "Цвет ручки 5" },
            described.Skip(1).Where(d => d.StartsWith("Color ", StringComparison.Ordinal)).Select(d => d["Color ".Length..]));
        // One scheme editor and ten colours make 11; the total of 21 pins ten more widgets, which
        // the filter above left out.
        Assert.Equal(21, described.Length);
    }

    [Fact]
    public void ASliderComboSwitchedOnBeforeItsSliderMovesYieldsZeroEvenBelowItsMinimum()
    {
        using var host = StartMenu();
        var grinder = (GrinderImpl)ServicesHub.Instance.UaService.Grinder;
        int updates = 0;
        grinder.OnUpdated += _ => updates++;
        grinder.CreateWidgets(DevContent.Instance, 0);
        var slider = Find<SliderModel>("Масштаб точилки");
        Assert.Equal(0.5f, slider.Min);
        Assert.Equal(3f, slider.Max);

        // Switching on does not copy the slider's position or minimum into the combo, so the scale
        // reads 0 although the slider's range is 0.5 to 3.
        Find<TumblerModel>("Масштаб точилки").Value = true;
        Assert.True(grinder.TryGetUaGrinderScale(out float scale));
        Assert.Equal(0f, scale);

        slider.Value = 2f;
        Assert.True(grinder.TryGetUaGrinderScale(out scale));
        Assert.Equal(2f, scale);
        // One update comes from the tumbler and one from the slider move; creating the widgets
        // raised none, although the handler was already attached.
        Assert.Equal(2, updates);
    }

    [Fact]
    public void ASecondSetOfWidgetsStartsSwitchedOffButDrivesTheSameCombo()
    {
        using var host = StartMenu();
        var shapes = (ShapesImpl)ServicesHub.Instance.UaService.Shape;
        shapes.CreateWidgets(DevContent.Instance, 0);
        Find<TumblerModel>("Сила границы").Value = true;

        // The menu is not cleared between the calls, so both sets of widgets stay and two tumblers
        // carry this caption.
        shapes.CreateWidgets(DevContent.Instance, 0);

        TumblerModel[] switches = DevContent.Instance.Widgets.OfType<TumblerModel>().Where(t => t.Label == "Сила границы").ToArray();
        Assert.Equal(2, switches.Length);
        // The new tumbler shows off while the combo it drives is still on, so a widget's state
        // cannot be taken as the override's state.
        Assert.False(switches[1].Value);
        Assert.True(shapes.TryGetUaBorderStrength(out _));

        // The second tumbler already shows false, so it is moved to true first to make the
        // following false a real change.
        switches[1].Value = true;
        switches[1].Value = false;
        Assert.False(shapes.TryGetUaBorderStrength(out _));
    }

    [Fact]
    public void ChoosingNoneInTheOrientationAndScreenModeDropdownsTurnsThoseOverridesOff()
    {
        using var host = StartMenu();
        IUaService ua = ServicesHub.Instance.UaService;
        ((CameraImpl)ua.Camera).CreateWidgets(DevContent.Instance, 0);
        ((GuiImpl)ua.Gui).CreateWidgets(DevContent.Instance, 0);
        var orientation = Find<DropdownModel>("Ориентация камеры");
        var screenMode = Find<DropdownModel>("Режим игрового экрана");
        Assert.Equal(new[] { "Нет", "Вертикальная", "Горизонтальная" }, orientation.Options);
        Assert.Equal(new[] { "Нет", "3 кнопки", "2 кнопки" }, screenMode.Options);

        // These dropdowns need no tumbler: picking an entry other than the first turns the
        // override on. Index 2 gives Horizontal and index 1 gives GameScreenMode.Default.
        orientation.Value = 2;
        screenMode.Value = 1;
        Assert.True(ua.Camera.TryGetUaOrientation(out CameraOrientation chosen));
        Assert.Equal(CameraOrientation.Horizontal, chosen);
        Assert.True(ua.Gui.TryGetUaGameScreenMode(out GameScreenMode mode));
        Assert.Equal(GameScreenMode.Default, mode);

        // Index 0 maps to None, which counts as no override, so TryGet returns false again.
        orientation.Value = 0;
        screenMode.Value = 0;
        Assert.False(ua.Camera.TryGetUaOrientation(out _));
        Assert.False(ua.Gui.TryGetUaGameScreenMode(out mode));
        Assert.Equal(GameScreenMode.None, mode);
    }

    [Fact]
    public void TheCameraSwitchesAndDropdownGoToTheDefaultTabAndTheDepthComboToTheGivenOne()
    {
        using var host = StartMenu();
        var camera = (CameraImpl)ServicesHub.Instance.UaService.Camera;
        TabsWidget tabs = DevContent.Instance.TabsWidget!;
        tabs.AddTab(TabIcon.Gear);
        tabs.AddTab(TabIcon.Dice);

        // Tab 1 is passed so that the given tab can be told apart from tab 0, where the other
        // camera widgets go.
        camera.CreateWidgets(DevContent.Instance, 1);

        Transform[] containers = DevContent.Instance.Views.Select(v => v.Transform.Parent!).ToArray();
        Transform first = tabs.GetTabContainer(0);
        Transform second = tabs.GetTabContainer(1);
        // In order of creation: two switches in tab 0, the two widgets of the depth combo in tab
        // 1, then the orientation dropdown back in tab 0.
        Assert.Equal(new[] { first, first, second, second, first }, containers);

        Find<TumblerModel>("Тряска").Value = false;
        Assert.False(camera.IsShakeEnabled());
    }

    [Fact]
    public void TheCheatButtonsRaiseTheirEventsSwitchStatesGiveMoneyAndEraseStorage()
    {
        using var host = StartMenu();
        // The link has to be in place before the buttons are clicked, since it records the states
        // they ask for.
        FakeGameLink game = FakeGameLink.Register();
        ServicesHub hub = ServicesHub.Instance;
        var misc = (MiscImpl)hub.UaService.Misc;
        int unlockAll = 0;
        int winLevel = 0;
        misc.OnUnlockAllClick += _ => unlockAll++;
        misc.OnWinLevelClick += _ => winLevel++;
        misc.CreateWidgets(DevContent.Instance, 0);
        new LootboxImpl().CreateWidgets(DevContent.Instance, 0);
        int money = hub.CurrencyService.GetMoney();

        // The click order fixes the order expected in game.States. The button that erases storage
        // is left out and clicked last, after the money has been checked.
        foreach (string caption in new[] { "Открыть все", "Выиграть уровень", "Рестарт уровня", "Добавить 10000000 денег", "Открыть Простой", "Открыть Большой" })
        {
            Find<ButtonModel>(caption).onClick!();
        }

        Assert.Equal((1, 1), (unlockAll, winLevel));
        // Six clicks give only three states: restart asks for Reset and the two lootbox buttons
        // for their own. Unlocking and winning raise events instead, and the money button changes
        // the currency.
        Assert.Equal(new[] { GameStateType.Reset, GameStateType.LootboxSimple, GameStateType.LootboxBig }, game.States);
        Assert.Equal(money + MiscImpl.CheatMoneyAmount, hub.CurrencyService.GetMoney());

        // A key unrelated to the game shows that the whole preference store is erased, not just
        // known entries.
        PlayerPrefs.SetInt("some_key", 3);
        Find<ButtonModel>("Сбросить данные").onClick!();
        Assert.False(PlayerPrefs.HasKey("some_key"));
    }

    [Fact]
    public void TheTapsSwitchTogglesAPresenterWhateverStateItReports()
    {
        using var host = StartMenu();
        var gui = (GuiImpl)ServicesHub.Instance.UaService.Gui;
        gui.CreateWidgets(DevContent.Instance, 0);
        var taps = Find<TumblerModel>("Показывать тапы");
        Assert.False(taps.Value);

        taps.Value = true;
        UaTapPositionsPresenter presenter = gui.TapPositionsPresenter!;
        Assert.Equal(GuiImpl.TapPositionsPresenterName, presenter.GameObject.Name);

        // Toggling in code removes the presenter while the tumbler still shows true, which puts
        // the two out of step.
        gui.ToggleTapPositions();
        // A frame is run before the presenter is checked for being gone.
        host.RunFrames(1);
        Assert.False(presenter.IsAlive());
        Assert.Null(gui.TapPositionsPresenter);

        // The tumbler toggles and does not pass its value on: with no presenter present, switching
        // it to false creates one.
        taps.Value = false;
        Assert.NotNull(gui.TapPositionsPresenter);
        Assert.True(Find<TumblerModel>("GUI включен").Value);
    }

    /// <summary>
    /// Registers both templates after the host has started and before a test touches the menu. The
    /// caller owns the returned host and disposes it, here through using.
    /// </summary>
    private static HeadlessHost StartMenu()
    {
        HeadlessHost host = HeadlessHost.Start();
        UaMenuTemplates.Register();
        UaCrossTemplate.Register();
        return host;
    }

    /// <summary>
    /// Matches the end of the description, so a caption needs the right widget type to be unique: a
    /// combo's tumbler and slider share one. The earliest match wins when a group was added twice,
    /// and First throws when nothing matches.
    /// </summary>
    private static T Find<T>(string caption)
        where T : WidgetModel =>
        DevContent.Instance.Widgets.OfType<T>().First(m => Describe(m).EndsWith(" " + caption, StringComparison.Ordinal));

    /// <summary>
    /// Gives a widget a short text of kind and caption, used both for comparing lists and by Find.
    /// Models outside the listed kinds yield only their type name, so Find cannot reach them by
    /// caption.
    /// </summary>
    private static string Describe(WidgetModel model) => model switch
    {
        TumblerModel t => "Tumbler " + t.Label,
        SliderModel s => "Slider " + s.Label,
        DropdownModel d => "Dropdown " + d.Label,
        ColorModel c => "Color " + c.Label,
        ButtonModel b => "Button " + b.Button,
        ColorSchemeModel => "ColorScheme",
        _ => model.GetType().Name,
    };
}
