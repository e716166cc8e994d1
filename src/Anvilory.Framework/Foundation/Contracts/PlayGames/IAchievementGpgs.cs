namespace Anvilory.Framework.Foundation.Contracts.PlayGames;

/// <summary>A Play Games achievement.</summary>
public interface IAchievementGpgs
{
    bool IsIncremental { get; }
}
