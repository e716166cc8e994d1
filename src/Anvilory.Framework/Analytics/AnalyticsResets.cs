/*
 * Returns the analytics wrappers and the SDK classes they use to their starting state when the
 * engine raises its reset event. Register subscribes ResetAll, which calls each class's own reset
 * method in turn.
 */
using Anvilory.Framework.Analytics.Adjust;
using Anvilory.Framework.Analytics.Firebase;
using Anvilory.Framework.Analytics.Manager;
using Anvilory.Framework.Analytics.Tracking;
using Anvilory.Platform.AnalyticsSdk;
using Anvilory.Platform.Attribution;

namespace Anvilory.Framework.Analytics;

/// <summary>Drops the analytics wrappers' process-wide state and the SDK stand-ins' records whenever the engine is reset.</summary>
internal static class AnalyticsResets
{
    /// <summary>
    /// Each call adds one more subscription, so registering twice would run ResetAll twice for a
    /// single engine reset.
    /// </summary>
    internal static void Register() => EngineRuntime.Resetting += ResetAll;

    internal static void ResetAll()
    {
        AnalyticsManager.ResetInstance();
        CommonEvents.ResetSession();
        CommonGameAnalyticsTracker.Reset();
        FirebaseManager.Reset();
        QoAdjustManager.Reset();
        QoFirebaseSettings.ResetCached();
        QoAdjustSettings.ResetCached();
        AnalyticsSdkApp.Reset();
        CrashReportsSdk.Reset();
        InstallationsSdk.Reset();
        AttributionSdk.Reset();
    }
}
