namespace Anvilory.Framework.Analytics.Firebase;

/// <summary>Crash reports that go nowhere; a logged exception is thrown again so it is not lost silently.</summary>
public sealed class FirebaseCrashlyticsDummy : IFirebaseCrashlytics
{
    public int InitializationPriority => 0;

    public Task Initialize(QoFirebaseSettings? settings) => Task.CompletedTask;

    public void SetUserMetadata(string dataKey, string dataValue)
    {
    }

    public void SetUserId(string userId)
    {
    }

    public void LogException(Exception exception) => throw new InvalidOperationException(exception?.Message, exception);

    public void Log(string msg)
    {
    }
}
