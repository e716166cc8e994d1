using System.Runtime.CompilerServices;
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
#pragma warning disable CA2255
    [ModuleInitializer]
    internal static void Register() => EngineRuntime.Resetting += ResetAll;
#pragma warning restore CA2255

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
