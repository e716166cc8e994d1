namespace Anvilory.Framework.Velk.Pipeline;

/// <summary>Collects the tasks of one pipeline; the pipeline it builds runs the builder's own queue, so built tasks leave it.</summary>
public class PipelineBuilder<T>
{
    private readonly Queue<IPipelineTask<T>> tasks = new();

    public PipelineBuilder(T context)
    {
        Context = context;
    }

    public T Context { get; }

    /// <summary>Where <see cref="BuildAndSubmit"/> submits; null means <see cref="PipelineExecutor.Instance"/>.</summary>
    public PipelineExecutor? Executor { get; private set; }

    public PipelineBuilder<T> AddTask(IPipelineTask<T> task)
    {
        ArgumentNullException.ThrowIfNull(task);
        tasks.Enqueue(task);
        return this;
    }

    public PipelineBuilder<T> SetExecutor(PipelineExecutor? executor)
    {
        Executor = executor;
        return this;
    }

    public Pipeline<T> Build() => new(Context, tasks);

    /// <summary>Builds and adds the pipeline to the builder's executor, or to the shared one.</summary>
    public Pipeline<T> BuildAndSubmit()
    {
        Pipeline<T> pipeline = Build();
        (Executor ?? PipelineExecutor.Instance).Add(pipeline);
        return pipeline;
    }
}
