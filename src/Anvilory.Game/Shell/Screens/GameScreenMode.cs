namespace Anvilory.Game.Shell.Screens;

/// <summary>Variant of the game screen, chosen by the A/B parameters or the UA tools.</summary>
public enum GameScreenMode
{
    None = -1,
    Default = 0,
    BackwardForward = 1,
}
