namespace Anvilory.Framework.Velk.Pipeline;

/// <summary>Runs one task of a pipeline under the skip rules.</summary>
public static class PipelineUtilities
{
    /// <summary>
    /// None when the task skips (an earlier failure without <see cref="PipelineTaskRunCase.OnFailure"/>, or a cancellation
    /// without <see cref="PipelineTaskRunCase.OnCancel"/>); otherwise the task's own status, or Failed when it throws, the
    /// failure then logged and registered with the pipeline.
    /// </summary>
    public static async Task<PipelineTaskStatus> ExecuteTaskAsync<TContext>(IPipeline pipeline, IPipelineTask<TContext> task, TContext context)
    {
        ArgumentNullException.ThrowIfNull(pipeline);
        ArgumentNullException.ThrowIfNull(task);
        if ((pipeline.HasFailedTasks && !task.RunCase.HasFlag(PipelineTaskRunCase.OnFailure))
            || (pipeline.IsCancellationRequested && !task.RunCase.HasFlag(PipelineTaskRunCase.OnCancel)))
        {
            return PipelineTaskStatus.None;
        }

        try
        {
            return await task.ExecuteAsync(pipeline, context);
        }
        catch (Exception e)
        {
            Log.Exception(e);
            pipeline.RegisterException(e);
            return PipelineTaskStatus.Failed;
        }
    }
}
