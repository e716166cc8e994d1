namespace Anvilory.Framework.Velk.Pipeline;

/// <summary>A pipeline that can be run once.</summary>
public interface IExecutablePipeline
{
    Task<PipelineStatus> ExecuteAsync();
}
