using Anvilory.Framework.DevTools.UaMenu.Menu;
using Anvilory.Game.Shell.Screens;

namespace Anvilory.Game.Shell.Ua;

/// <summary>UA GUI overrides and the UA menu's panel.</summary>
public sealed class GuiImpl(bool isGuiEnabled, GameScreenMode customGameScreenMode) : IGui
{
    private bool isGuiEnabled = isGuiEnabled;
    private GameScreenMode customGameScreenMode = customGameScreenMode;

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
}
