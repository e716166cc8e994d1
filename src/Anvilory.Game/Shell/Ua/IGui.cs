using Anvilory.Game.Shell.Screens;

namespace Anvilory.Game.Shell.Ua;

/// <summary>GUI overrides and the UA menu's panel; the panel calls create the menu on first use.</summary>
public interface IGui : IUpdatable<IGui>
{
    /// <summary>True while the UA menu's panel is open; swipes and grinding are then ignored.</summary>
    bool IsUaPanelActive();

    bool IsGuiEnabled();

    bool TryGetUaGameScreenMode(out GameScreenMode mode);

    void HideUaPanel();
}
