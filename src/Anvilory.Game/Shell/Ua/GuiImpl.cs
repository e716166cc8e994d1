using Anvilory.Game.Shell.Screens;

namespace Anvilory.Game.Shell.Ua;

/// <summary>UA GUI overrides and the UA menu's panel.</summary>
public sealed class GuiImpl(bool isGuiEnabled, GameScreenMode customGameScreenMode) : IGui
{
    private bool isGuiEnabled = isGuiEnabled;
    private GameScreenMode customGameScreenMode = customGameScreenMode;

    public event Action<IGui>? OnUpdated;

    // TODO: read and close the UA menu's panel once the menu exists; until then it is never open.
    public bool IsUaPanelActive() => false;

    public bool IsGuiEnabled() => isGuiEnabled;

    public bool TryGetUaGameScreenMode(out GameScreenMode mode)
    {
        mode = customGameScreenMode;
        return mode != GameScreenMode.None;
    }

    public void HideUaPanel()
    {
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
