namespace Anvilory.Game.Core.Clients;

/// <summary>Step of the shop customer's cut-scene.</summary>
public enum ClientStateType
{
    None = 0,
    InShop = 1,
    GoToCashier = 2,
    GoOutShop = 3,
    GoOutShopWin = 4,
    GoOutShopLose = 5,
}

/// <summary>Shop customer.</summary>
public enum ClientType
{
    None = 0,
    WomanDefault = 1,
    ManDefault = 2,
    WomanMasked = 3,
    ManMasked = 4,
    WomanHorned = 5,
    ManHorned = 6,
    ManAlien = 7,
    ManViking = 8,
    WomanRabbit = 9,
    ManHunter = 10,
}

/// <summary>Reaction of a customer's animated head.</summary>
public enum EmotionalHeadAnimationType
{
    None = 0,
    Anger = 1,
    Chagrin = 2,
    Fail = 3,
    Idle = 4,
    Joy = 5,
    Smile = 6,
}

/// <summary>Skin of a customer's animated head.</summary>
public enum EmotionalHeadSkinType
{
    None = 0,
    Warrior = 1,
    Neko = 2,
    Archer = 3,
    Maiden = 4,
    Sorcerer = 5,
    Thunderer = 6,
}
