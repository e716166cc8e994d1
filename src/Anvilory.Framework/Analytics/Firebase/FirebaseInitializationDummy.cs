namespace Anvilory.Framework.Analytics.Firebase;

/// <summary>A start module that does nothing.</summary>
public sealed class FirebaseInitializationDummy : IFirebaseInitialization
{
    public int InitializationPriority => 0;

    public Task Initialize(QoFirebaseSettings? settings) => Task.CompletedTask;
}
