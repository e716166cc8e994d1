namespace Anvilory.Framework.Analytics.Firebase;

/// <summary>The SDK's own start (its dependency check); it starts before every other module.</summary>
public interface IFirebaseInitialization : IFirebaseModule
{
}
