using Anvilory.Framework.DevTools.UaMenu.Menu;
using Anvilory.Framework.DevTools.UaMenu.Widgets;
using Anvilory.Game.Shell.Screens;
using Anvilory.Game.Shell.Ua.Appliers;
using Anvilory.Game.Shell.Ua.Widgets;

namespace Anvilory.Game.Shell.Ua;

/// <summary>UA GUI overrides and the UA menu's panel.</summary>
public sealed class GuiImpl(bool isGuiEnabled, GameScreenMode customGameScreenMode) : IGui, IWidgetsCreator
{
    public const string TapPositionsPresenterName = "Ua_tap_positions_presenter";

    private static readonly GameScreenMode[] ScreenModes = Enum.GetValues<GameScreenMode>().Order().ToArray();

    private bool isGuiEnabled = isGuiEnabled;
    private GameScreenMode customGameScreenMode = customGameScreenMode;
    private UaTapPositionsPresenter? tapPositionsPresenter;

    public event Action<IGui>? OnUpdated;

    /// <summary>Whether the UA menu's panel is open; a menu not made yet is closed (asking does not make one).</summary>
    public bool IsUaPanelActive() => DevContent.Exists && DevContent.Instance.IsOpen;

    public bool IsGuiEnabled() => isGuiEnabled;

    public bool TryGetUaGameScreenMode(out GameScreenMode mode)
    {
        mode = customGameScreenMode;
        return mode != GameScreenMode.None;
    }

    /// <summary>Closes the UA menu's panel, which raises its event and saves like any closing.</summary>
    public void HideUaPanel()
    {
        if (DevContent.Exists)
        {
            DevContent.Instance.SetActive(false);
        }
    }

    public void SetGuiEnabled(bool value)
    {
        isGuiEnabled = value;
        OnUpdated?.Invoke(this);
    }

    public void SetGameScreenMode(GameScreenMode mode)
    {
        customGameScreenMode = mode;
        OnUpdated?.Invoke(this);
    }

    /// <summary>The tap cross presenter made by the switch "Показывать тапы"; null while taps are not shown.</summary>
    public UaTapPositionsPresenter? TapPositionsPresenter => tapPositionsPresenter == null ? null : tapPositionsPresenter;

    public void CreateWidgets(DevContent devContent, int tabIndex)
    {
        var taps = new TumblerModel { Label = "Показывать тапы", Value = TapPositionsPresenter != null, onChange = _ => ToggleTapPositions() };
        devContent.AddWidget(taps, tabIndex);
        devContent.AddWidget(new TumblerModel { Label = "GUI включен", Value = isGuiEnabled, onChange = SetGuiEnabled }, tabIndex);
        var screenMode = new DropdownModel
        {
            Label = "Режим игрового экрана",
            Options = ScreenModes.Select(m => m.GetRussian()).ToArray(),
            Value = Array.IndexOf(ScreenModes, customGameScreenMode),
            onIndexChange = i => SetGameScreenMode(ScreenModes[i]),
        };
        devContent.AddWidget(screenMode, tabIndex);
    }

    /// <summary>Shows taps when no presenter is alive, otherwise destroys it, whatever the switch reports.</summary>
    public void ToggleTapPositions()
    {
        if (TapPositionsPresenter is { } presenter)
        {
            EngineObject.Destroy(presenter.GameObject);
            tapPositionsPresenter = null;
            return;
        }

        tapPositionsPresenter = new GameObject(TapPositionsPresenterName).AddComponent<UaTapPositionsPresenter>();
    }
}
