namespace Anvilory.Framework.Velk.Pipeline;

/// <summary>Where a pipeline is: built, queued in an executor, running, or finished one of three ways.</summary>
public enum PipelineStatus
{
    None = 0,
    WaitingToRun = 1,
    Running = 2,
    Succeeded = 3,
    Failed = 4,
    Canceled = 5,
}
