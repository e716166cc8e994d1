/*
 * Tests the UA override service by changing its groups and reading back what the game would see.
 * Each test starts a headless host, then builds its own UaServiceImpl over new time and currency
 * services. Overrides are read through the TryGet methods of the group interfaces, and changed
 * through the combos of the concrete classes behind them, which the tests reach by casting. The
 * menu tests watch Time.TimeScale, a static value that both the service and the test write.
 */
using Anvilory.Framework.DevTools.UaMenu.Menu;
using Anvilory.Framework.DevTools.UaMenu.Templates;
using Anvilory.Game.Core.Cameras;
using Anvilory.Game.Core.Handles;
using Anvilory.Game.Shell.Screens;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Currency;
using Anvilory.Game.Shell.Storage;
using Anvilory.Game.Shell.Ua;

namespace Anvilory.Game.Tests.Shell.Ua;

public sealed class UaServiceTests
{
    private static readonly Color Black = new(0f, 0f, 0f, 1f);

    [Fact]
    public void EveryOverrideIsOffWithItsInitialValue()
    {
        using var host = HeadlessHost.Start();
        var ua = new UaServiceImpl(new EngineTimeService(), new CurrencyServiceImpl(new CustomPlayerPrefsService()));

        AssertOff(ua.Camera.TryGetUaGrinderOffset, 0f);
        AssertOff<CameraOrientation>(ua.Camera.TryGetUaOrientation, CameraOrientation.None);
        // Plain switches have no separate on flag, so their neutral value is checked directly:
        // square is off, while shake is on.
        Assert.False(ua.Camera.IsSquare());
        Assert.True(ua.Camera.IsShakeEnabled());

        AssertOff(ua.Colors.TryGetUaGraphicColor, Black);
        AssertOff(ua.Colors.TryGetUaBackgroundColor, Black);
        AssertOff(ua.Colors.TryGetChromakeyColor, Black);
        AssertOff(ua.Colors.TryGetUaMeshFaceColor, Black);
        AssertOff(ua.Colors.TryGetUaMeshSideColor, Black);
        for (int i = 0; i < ColorsImpl.HandleColorsCount; i++)
        {
            // The index parameter keeps this method from fitting the TryGet delegate, so both
            // checks of AssertOff are written out here.
            Assert.False(ua.Colors.TryGetUaHandleColor(i, out Color color));
            Assert.Equal(Black, color);
        }

        Assert.False(ua.Gui.IsUaPanelActive());
        Assert.True(ua.Gui.IsGuiEnabled());
        AssertOff<GameScreenMode>(ua.Gui.TryGetUaGameScreenMode, GameScreenMode.None);

        AssertOff(ua.Grinder.TryGetUaGrinderScale, 0f);
        AssertOff(ua.Grinder.TryGetUaMaxYSpeedUntilBorderPush, 0f);
        AssertOff(ua.Grinder.TryGetUaGrinderRotationSmoothTime, 0f);

        AssertOff(ua.Shape.TryGetUaOutsideStrength, 0f);
        AssertOff(ua.Shape.TryGetUaBorderStrength, 0f);
        AssertOff(ua.Shape.TryGetUaInsideStrength, 0f);
        AssertOff(ua.Shape.TryGetUaMeshThickness, 0f);
        AssertOff(ua.Shape.TryGetUaShapeColor, Black);
        AssertOff(ua.Shape.TryGetUaShapeAlertColor, Black);
        AssertOff(ua.Shape.TryGetUaShapeAlertDuration, 0f);

        AssertOff(ua.Misc.TryGetUaCutTimeScale, 0f);
        AssertOff(ua.Misc.TryGetGravitation, 0f);
        AssertOff<HandleType>(ua.Misc.TryGetUaHandleType, HandleType.None);
        Assert.False(ua.Misc.IsAllTimeShowMiniGameCut());
    }

    [Fact]
    public void ASwitchedOnOverrideIsReadInItsUnitsAndRaisesTheGroupsUpdate()
    {
        using var host = HeadlessHost.Start();
        var ua = new UaServiceImpl(new EngineTimeService(), new CurrencyServiceImpl(new CustomPlayerPrefsService()));
        var grinder = (GrinderImpl)ua.Grinder;
        var colors = (ColorsImpl)ua.Colors;
        var misc = (MiscImpl)ua.Misc;
        int grinderUpdates = 0;
        IColors? updatedColors = null;
        grinder.OnUpdated += _ => grinderUpdates++;
        colors.OnUpdated += g => updatedColors = g;

        // Combos[2] is the one behind the rotation smooth time. Setting its value while it is
        // still off and then switching it on raises OnUpdated once each, hence the count of 2
        // below.
        SliderTumblerCombo smooth = grinder.Combos[2];
        smooth.SetCustomValue(2f);
        smooth.SetCustomValueEnabled(true);
        // Only the colour is set and the combo stays off, so TryGetUaHandleColor(4) returns false
        // yet still hands out red, and the group's update is raised all the same.
        colors.HandleColors.Combos[4].SetCustomColor(new Color(1f, 0f, 0f, 1f));
        misc.HandleTypeCombo.SetIndex(3);

        Assert.True(ua.Grinder.TryGetUaGrinderRotationSmoothTime(out float seconds));
        // The slider counts in tenths of a second, so 2 is read as 0.2 seconds.
        Assert.Equal(0.2f, seconds, 5);
        Assert.Equal(2, grinderUpdates);
        Assert.Same(colors, updatedColors);
        // Labels count from one, so index 4 is handle colour 5.
        Assert.Equal("Цвет ручки 5", colors.HandleColors.Combos[4].Label);
        Assert.False(ua.Colors.TryGetUaHandleColor(4, out Color red));
        Assert.Equal(new Color(1f, 0f, 0f, 1f), red);
        Assert.Equal("Не задано", misc.HandleTypeCombo.Options[0]);
        // The option index is used as the enum value: index 3 gives (HandleType)3, and index 0 is
        // the unset entry.
        Assert.Equal((HandleType)3, misc.HandleTypeCombo.GetCustomValue());
    }

    [Fact]
    public void TheUaMenuPausesTheGameAndClosingRunsTimeAtNormalSpeed()
    {
        using var host = HeadlessHost.Start();
        var ua = new UaServiceImpl(new EngineTimeService(), new CurrencyServiceImpl(new CustomPlayerPrefsService()));

        ua.OnUaPanelActiveStateChanged(true);
        Assert.Equal(0f, Time.TimeScale);
        // A speed changed while the menu is open is not kept: closing writes 1, neither 0.3 nor a
        // remembered value.
        Time.TimeScale = 0.3f;
        ua.OnUaPanelActiveStateChanged(false);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void OpeningTheUaMenuStopsGameTimeAndHidingThePanelRunsItAgain()
    {
        using var host = HeadlessHost.Start();
        UaMenuTemplates.Register();
        var ua = new UaServiceImpl(new EngineTimeService(), new CurrencyServiceImpl(new CustomPlayerPrefsService()));
        Assert.False(ua.Gui.IsUaPanelActive());

        // Activating the menu object is enough to reach the service; the test makes no call to
        // OnUaPanelActiveStateChanged.
        DevContent.Instance.SetActive(true);
        Assert.True(ua.Gui.IsUaPanelActive());
        Assert.Equal(0f, Time.TimeScale);

        ua.Gui.HideUaPanel();
        Assert.False(ua.Gui.IsUaPanelActive());
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// Func cannot describe an out parameter, so this delegate lets the TryGet methods be passed as
    /// method groups.
    /// </summary>
    private delegate bool TryGet<T>(out T value);

    /// <summary>
    /// Checks the out value as well as the false result, because an override that is off must still
    /// hand out its initial value.
    /// </summary>
    private static void AssertOff<T>(TryGet<T> tryGet, T initial)
    {
        Assert.False(tryGet(out T value));
        Assert.Equal(initial, value);
    }
}
