namespace Anvilory.Game.Shell.Screens;

/// <summary>An empty screen shown for a screen type whose template is not registered yet, so the state flow goes on.</summary>
public sealed class BlankScreen : ScreenBase
{
}
