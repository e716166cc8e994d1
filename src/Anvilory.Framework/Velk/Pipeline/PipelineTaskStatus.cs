namespace Anvilory.Framework.Velk.Pipeline;

/// <summary>How one task ended; None also for a skipped task.</summary>
public enum PipelineTaskStatus
{
    None = 0,
    Succeeded = 1,
    Failed = 2,
    Canceled = 3,
}
