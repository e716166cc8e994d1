namespace Anvilory.Framework.Analytics.Tracking;

/// <summary>How a level or sub-level ended; sent by name.</summary>
public enum LevelResult
{
    Complete = 0,
    Fail = 1,
    Exit = 2,
    Reload = 3,
    Skip = 4,
}

/// <summary>How content was unlocked; sent by name.</summary>
public enum UnlockType
{
    Free = 0,
    Ads = 2,
    Progress = 3,
    Roulette = 4,
    DailyGift = 5,
    Other = 6,
}
