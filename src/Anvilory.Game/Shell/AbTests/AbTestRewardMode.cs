namespace Anvilory.Game.Shell.AbTests;

/// <summary>How a chest is opened; the numbers match the rewarded-video slot states.</summary>
public enum AbTestRewardMode
{
    Disabled = 0,
    Ads = 1,
    Free = 2,
}
