namespace Anvilory.Framework.Analytics.Firebase;

/// <summary>The SDK's crash reports: custom keys, user id, non-fatal errors and log lines.</summary>
public interface IFirebaseCrashlytics : IFirebaseModule
{
    void SetUserMetadata(string dataKey, string dataValue);

    void SetUserId(string userId);

    void LogException(Exception exception);

    void Log(string msg);
}
