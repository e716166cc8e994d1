using Anvilory.Framework.Foundation.Util;
using Anvilory.Platform.AnalyticsSdk;

namespace Anvilory.Framework.Analytics.Firebase;

/// <summary>Starts the SDK: checks its dependencies and, when they are available, keeps its default app. Continues on the calling thread's context.</summary>
public sealed class FirebaseInitializationImplementation : IFirebaseInitialization
{
    public int InitializationPriority => 100;

    public async Task Initialize(QoFirebaseSettings? settings)
    {
        DependencyStatus status = await AnalyticsSdkApp.CheckAndFixDependenciesAsync();
        if (status != DependencyStatus.Available)
        {
            Log.Error("Could not resolve all Firebase dependencies: " + status);
            return;
        }

        if (CustomDebug.Enable)
        {
            AnalyticsSdkApp.LogLevel = SdkLogLevel.Debug;
        }
    }
}
