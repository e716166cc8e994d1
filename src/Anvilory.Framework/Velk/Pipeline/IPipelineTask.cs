namespace Anvilory.Framework.Velk.Pipeline;

/// <summary>One step of a pipeline: prepared with the others before the first runs, then run in turn under the skip rules.</summary>
public interface IPipelineTask<in TPipeline, in TContext>
{
    PipelineTaskRunCase RunCase { get; }

    PipelineTaskStatus Status { get; }

    void Prepare(TPipeline pipeline);

    Task<PipelineTaskStatus> ExecuteAsync(TPipeline pipeline, TContext context);
}
