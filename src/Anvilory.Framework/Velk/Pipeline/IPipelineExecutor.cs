namespace Anvilory.Framework.Velk.Pipeline;

/// <summary>Runs submitted pipelines one at a time, in the order they were added.</summary>
public interface IPipelineExecutor<in T>
{
    bool IsRunning { get; }

    void Add(T pipeline);
}
