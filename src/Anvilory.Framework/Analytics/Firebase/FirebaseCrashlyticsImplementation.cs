/*
 * Forwards user metadata, the user id, exceptions and log lines to the crash SDK's static class,
 * keeping no state and needing no start work of its own.
 */
using Anvilory.Platform.AnalyticsSdk;

namespace Anvilory.Framework.Analytics.Firebase;

/// <summary>The SDK's crash reports; custom keys also go to the engine's crash-report metadata. Any thread.</summary>
public sealed class FirebaseCrashlyticsImplementation : IFirebaseCrashlytics
{
    public int InitializationPriority => 0;

    public Task Initialize(QoFirebaseSettings? settings) => Task.CompletedTask;

    public void SetUserMetadata(string dataKey, string dataValue)
    {
        // Both calls get the same key and value, so the two sets of metadata stay in step.
        CrashReportsSdk.SetCustomKey(dataKey, dataValue);
        CrashReportsSdk.SetEngineUserMetadata(dataKey, dataValue);
    }

    public void SetUserId(string userId) => CrashReportsSdk.SetUserId(userId);

    public void LogException(Exception exception) => CrashReportsSdk.LogException(exception);

    public void Log(string msg) => CrashReportsSdk.Log(msg);
}
