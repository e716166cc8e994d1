namespace Anvilory.Framework.Foundation.Contracts.PlayGames;

/// <summary>State of a Play Games achievement.</summary>
public enum AchievementState
{
    Unlocked = 0,
    Revealed = 1,
    Hidden = 2,
}

/// <summary>Kind of a Play Games achievement.</summary>
public enum AchievementType
{
    Standart = 0,
    Incremental = 1,
}

/// <summary>A Play Games sign-in permission.</summary>
public enum GooglePermission
{
    Profile = 0,
    DriveAppFolder = 1,
    GamesLite = 2,
}

/// <summary>Period of a Play Games leaderboard request.</summary>
public enum LeaderboardTimeSpan
{
    Daily = 0,
    Weekly = 1,
    AllTime = 2,
}

/// <summary>Which rows of a leaderboard to load.</summary>
public enum LeaderboardType
{
    CurrentPlayer = 0,
    Centered = 1,
    Top = 2,
}

/// <summary>Time scope of a leaderboard query, in the social-platform vocabulary.</summary>
public enum LeaderboardTimeScope
{
    Today = 0,
    Week = 1,
    AllTime = 2,
}
