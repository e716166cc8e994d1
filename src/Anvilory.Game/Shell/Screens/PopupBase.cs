namespace Anvilory.Game.Shell.Screens;

/// <summary>Base component of the game's popups.</summary>
public abstract class PopupBase : Behaviour
{
}
