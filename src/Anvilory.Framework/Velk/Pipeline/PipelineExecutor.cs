using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Velk.Pipeline;

/// <summary>
/// Runs submitted pipelines strictly one after another; each next one starts on the submitting thread's
/// synchronization context (the main thread) once the previous has ended, whatever its outcome.
/// </summary>
public class PipelineExecutor : IPipelineExecutor<PipelineBase>
{
    private static PipelineExecutor? instance;

    private readonly Queue<PipelineBase> pipelines = new();
    private bool isRunning;

    static PipelineExecutor()
    {
        EngineSingletonRegistry.Track(() => instance = null);
    }

    /// <summary>The shared executor, made on first request.</summary>
    public static PipelineExecutor Instance => instance ??= new PipelineExecutor();

    public bool IsRunning
    {
        get
        {
            lock (pipelines)
            {
                return isRunning;
            }
        }
    }

    /// <summary>Queues the pipeline and starts running unless already running.</summary>
    /// <exception cref="InvalidOperationException">The pipeline was already submitted or run.</exception>
    public void Add(PipelineBase pipeline)
    {
        ArgumentNullException.ThrowIfNull(pipeline);
        if (!pipeline.TrySetWaitingToRun())
        {
            throw new InvalidOperationException("The pipeline is already added to another pipeline executor");
        }

        lock (pipelines)
        {
            pipelines.Enqueue(pipeline);
        }

        Execute();
    }

    public void Execute()
    {
        lock (pipelines)
        {
            if (isRunning || pipelines.Count == 0)
            {
                return;
            }

            isRunning = true;
        }

        Log.Info("Executor: Started.");
        RunNext(Scheduler());
    }

    private static TaskScheduler Scheduler() =>
        SynchronizationContext.Current != null ? TaskScheduler.FromCurrentSynchronizationContext() : TaskScheduler.Default;

    private void RunNext(TaskScheduler scheduler)
    {
        PipelineBase? next;
        lock (pipelines)
        {
            if (!pipelines.TryDequeue(out next))
            {
                isRunning = false;
            }
        }

        if (next == null)
        {
            Log.Info("Executor: Finished.");
            return;
        }

        Task<PipelineStatus> execution;
        try
        {
            execution = next.ExecuteAsync();
        }
        catch (Exception e)
        {
            execution = Task.FromException<PipelineStatus>(e);
        }

        execution.ContinueWith(
            ended =>
            {
                if (ended.Exception != null)
                {
                    Log.Exception(ended.Exception.GetBaseException());
                }

                RunNext(scheduler);
            },
            CancellationToken.None,
            TaskContinuationOptions.None,
            scheduler);
    }
}
