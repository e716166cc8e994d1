namespace Anvilory.Game.Shell.Screens.MiniGame;

/// <summary>The mini game screen's sub-screens.</summary>
public enum MiniGameCutScreenType
{
    None = 0,
    Start = 1,
    Game = 2,
    Result = 3,
}
