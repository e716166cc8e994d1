namespace Anvilory.Game.Core.State;

/// <summary>State of the game held by the game manager; the numbers are stored by data and preferences.</summary>
public enum GameStateType
{
    None = 0,
    Menu = 1,
    InGame = 2,
    Sharpening = 3,
    FinalPolishing = 4,
    Cut = 5,
    Result = 6,
    Reset = 7,
    Fail = 8,
    LootboxSimple = 9,
    LootboxBig = 10,
    Collections = 12,
    ClientChange = 13,
    ClientGetSword = 14,
    MiniGameCut = 15,
}
