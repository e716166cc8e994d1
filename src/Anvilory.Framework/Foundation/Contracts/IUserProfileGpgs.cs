namespace Anvilory.Framework.Foundation.Contracts;

/// <summary>A Play Games user profile.</summary>
public interface IUserProfileGpgs
{
}
