namespace Anvilory.Framework.Velk.Pipeline;

/// <summary>
/// Tasks that share one context and run one after another; after a failure or a cancellation, later tasks skip
/// unless their run case asks to run then. Task failures never escape: they are logged and registered. Runs once.
/// </summary>
public class Pipeline<T> : PipelineBase, IPipeline<T>
{
    private readonly Queue<IPipelineTask<T>> tasksQueue;

    /// <summary>Copies the tasks into a queue of its own.</summary>
    public Pipeline(T context, IEnumerable<IPipelineTask<T>> tasks)
        : this(context, new Queue<IPipelineTask<T>>(tasks ?? throw new ArgumentNullException(nameof(tasks))))
    {
    }

    /// <summary>Runs the given queue itself: tasks leave it as they run.</summary>
    public Pipeline(T context, Queue<IPipelineTask<T>> tasks)
    {
        Context = context;
        tasksQueue = tasks ?? throw new ArgumentNullException(nameof(tasks));
    }

    public virtual T Context { get; }

    /// <summary>Prepares every task, then runs them in turn; gives Canceled, else Failed, else Succeeded.</summary>
    /// <exception cref="InvalidOperationException">The pipeline is running or has run.</exception>
    public override async Task<PipelineStatus> ExecuteAsync()
    {
        if (Status is not (PipelineStatus.None or PipelineStatus.WaitingToRun))
        {
            throw new InvalidOperationException("The pipeline is already awaiting execution.");
        }

        Status = PipelineStatus.Running;
        foreach (IPipelineTask<T> task in tasksQueue)
        {
            task.Prepare(this);
        }

        while (tasksQueue.Count > 0)
        {
            IPipelineTask<T> task = tasksQueue.Dequeue();
            if (await PipelineUtilities.ExecuteTaskAsync(this, task, Context) == PipelineTaskStatus.Failed)
            {
                HasFailedTasks = true;
            }
        }

        Status = IsCancellationRequested ? PipelineStatus.Canceled : HasFailedTasks ? PipelineStatus.Failed : PipelineStatus.Succeeded;
        return Status;
    }
}
