namespace Anvilory.Framework.Foundation.Contracts.PlayGames;

/// <summary>The signed-in Play Games user.</summary>
public interface ILocalUserGpgs : IUserProfileGpgs
{
}
