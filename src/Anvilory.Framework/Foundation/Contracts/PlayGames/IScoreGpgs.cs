namespace Anvilory.Framework.Foundation.Contracts.PlayGames;

/// <summary>A leaderboard score record of Play Games.</summary>
public interface IScoreGpgs
{
}
