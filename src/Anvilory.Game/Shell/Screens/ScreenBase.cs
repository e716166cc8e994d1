namespace Anvilory.Game.Shell.Screens;

/// <summary>Base component of the game's screens; one screen object per shown screen, destroyed when replaced.</summary>
public abstract class ScreenBase : Behaviour
{
}
