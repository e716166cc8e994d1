/*
 * Answers a request for the installation id at once, on the caller's thread, with an empty text.
 */
namespace Anvilory.Framework.Analytics.Firebase;

/// <summary>An installation id that is always empty.</summary>
public sealed class FirebaseInstallationsDummy : IFirebaseInstallations
{
    public int InitializationPriority => 0;

    public Task Initialize(QoFirebaseSettings? settings) => Task.CompletedTask;

    public void FetchInstanceId(Action<string>? callback) => callback?.Invoke(string.Empty);
}
