namespace Anvilory.Framework.Foundation.Contracts;

/// <summary>The signed-in Play Games user.</summary>
public interface ILocalUserGpgs : IUserProfileGpgs
{
}
