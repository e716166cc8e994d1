namespace Anvilory.Framework.Velk.Pipeline;

/// <summary>State shared by every pipeline: status, cancellation request, failure flag and the failures tasks registered. Main thread.</summary>
public abstract class PipelineBase : IPipeline, IExecutablePipeline
{
    private readonly List<Exception> exceptions = [];

    public PipelineStatus Status { get; protected set; }

    public bool IsCompleted => Status is PipelineStatus.Succeeded or PipelineStatus.Failed or PipelineStatus.Canceled;

    public bool IsCancellationRequested { get; private set; }

    public bool HasFailedTasks { get; protected set; }

    /// <summary>A new aggregate over the registered failures, built at every read.</summary>
    public AggregateException Exceptions => new(exceptions);

    public void Cancel() => IsCancellationRequested = true;

    public void RegisterException(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        exceptions.Add(exception);
    }

    /// <summary>From None to WaitingToRun; false, and no change, from any other status.</summary>
    public bool TrySetWaitingToRun()
    {
        if (Status != PipelineStatus.None)
        {
            return false;
        }

        Status = PipelineStatus.WaitingToRun;
        return true;
    }

    public abstract Task<PipelineStatus> ExecuteAsync();
}
