/*
 * Names the screens and popups that the screen service turns into template paths; the numbers are
 * explicit, and ScreenType leaves out 10.
 */
namespace Anvilory.Game.Shell.Screens;

/// <summary>The game's screens.</summary>
public enum ScreenType
{
    None = 0,
    Menu = 1,
    Game = 2,
    Sharpening = 3,
    FinalPolishing = 4,
    Cut = 5,
    Result = 6,
    Fail = 7,
    Collections = 8,
    Reward = 9,
    SceneShop = 11,
    MiniGameCut = 12,
}

/// <summary>The game's popups.</summary>
public enum PopupType
{
    None = 0,
    Settings = 1,
    RateUs = 2,
    NoInternet = 3,
}
