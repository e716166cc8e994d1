namespace Anvilory.Framework.Velk.Hosting;

/// <summary>Builds and runs a host with its failure written to the engine log.</summary>
public static class AppHostBuilderExtension
{
    public static Task BuildAndRunAsync(this IAppHostBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        return builder.Build().RunAsync().ApplyEngineExceptionLogger();
    }

    public static Task BuildAndRunAsync(this IAppHostBuilder builder, IAppLifecycleHandler handler)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.AddAppLifecycleHandler(handler);
        return builder.BuildAndRunAsync();
    }

    /// <summary>
    /// A continuation on the caller's synchronization context (the main thread) that logs "Thread Id = {id}" when the
    /// task ends and, when it failed, its failure as an exception entry. The returned task itself never fails.
    /// </summary>
    public static Task ApplyEngineExceptionLogger(this Task task)
    {
        ArgumentNullException.ThrowIfNull(task);
        TaskScheduler scheduler = SynchronizationContext.Current != null ? TaskScheduler.FromCurrentSynchronizationContext() : TaskScheduler.Current;
        return task.ContinueWith(
            finished =>
            {
                Log.Info("Thread Id = " + Environment.CurrentManagedThreadId);
                if (finished.Exception != null)
                {
                    foreach (Exception failure in finished.Exception.InnerExceptions)
                    {
                        Log.Exception(failure);
                    }
                }
            },
            CancellationToken.None,
            TaskContinuationOptions.None,
            scheduler);
    }
}
