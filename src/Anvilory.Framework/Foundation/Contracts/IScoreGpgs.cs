namespace Anvilory.Framework.Foundation.Contracts;

/// <summary>A leaderboard score record of Play Games.</summary>
public interface IScoreGpgs
{
}
