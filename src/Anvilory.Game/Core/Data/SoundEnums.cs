namespace Anvilory.Game.Core.Data;

/// <summary>Category of a sound entry.</summary>
public enum SoundCategoryType
{
    None = 0,
    Sound = 1,
    Music = 2,
}

/// <summary>Kind of button click sound.</summary>
public enum SoundButtonClickType
{
    None = 0,
    Click = 1,
    Back = 2,
    Ability = 3,
    Chest = 4,
    Shell = 5,
    CardUpgrade = 6,
    League = 7,
    Buy = 8,
    CardDestroy = 9,
    DustShellsOn = 10,
    DustShellsOff = 11,
    Tab = 12,
    DailyMissionCompleted = 13,
    PrizeChest = 14,
    BuySlot = 15,
}
