namespace Anvilory.Framework.Foundation.Contracts.PlayGames;

/// <summary>A Play Games user profile.</summary>
public interface IUserProfileGpgs
{
}
