namespace Anvilory.Framework.Analytics.Firebase;

/// <summary>The SDK's installation id.</summary>
public interface IFirebaseInstallations : IFirebaseModule
{
    void FetchInstanceId(Action<string>? callback);
}
