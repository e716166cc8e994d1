namespace Anvilory.Game.Shell.Screens;

/// <summary>A screen that shows nothing, standing in for a screen type whose template is not built yet.</summary>
public sealed class BlankScreen : ScreenBase
{
    public ScreenType ScreenType { get; set; }
}
