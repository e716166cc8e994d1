using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Framework.Foundation.Util;
using Anvilory.Platform.AnalyticsSdk;

namespace Anvilory.Framework.Analytics.Firebase;

/// <summary>
/// Starts the SDK: checks its dependencies and, when they are available, keeps its default app. Call on the main
/// thread; the check's outcome is handled there, through the scheduler, whatever context the caller has.
/// </summary>
public sealed class FirebaseInitializationImplementation : IFirebaseInitialization
{
    private static readonly object schedulerTarget = new();

    public int InitializationPriority => 100;

    public Task Initialize(QoFirebaseSettings? settings)
    {
        IScheduler scheduler = Scheduler.Instance;
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        AnalyticsSdkApp.CheckAndFixDependenciesAsync().ContinueWith(
            check => scheduler.CallMethodFromMainThread(schedulerTarget, () =>
            {
                try
                {
                    OnChecked(check);
                }
                finally
                {
                    done.SetResult();
                }
            }),
            TaskScheduler.Default);
        return done.Task;
    }

    private static void OnChecked(Task<DependencyStatus> check)
    {
        DependencyStatus status = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther;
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
