namespace Anvilory.Framework.Online.Gpgs.Social;

/// <summary>Presence of a social user.</summary>
public enum UserState
{
    Online = 0,
    OnlineAndAway = 1,
    OnlineAndBusy = 2,
    Offline = 3,
    Playing = 4,
}

/// <summary>Whose scores a leaderboard shows.</summary>
public enum UserScope
{
    Global = 0,
    FriendsOnly = 1,
}

/// <summary>A 1-based range of leaderboard rows.</summary>
public readonly record struct Range(int from, int count);
