namespace Anvilory.Framework.Velk.Pipeline;

/// <summary>What a running task sees of its pipeline. Main thread.</summary>
public interface IPipeline
{
    PipelineStatus Status { get; }

    /// <summary>True once Succeeded, Failed or Canceled.</summary>
    bool IsCompleted { get; }

    bool IsCancellationRequested { get; }

    bool HasFailedTasks { get; }

    void RegisterException(Exception exception);

    /// <summary>Interrupts nothing; later tasks see the request and skip unless they run on cancellation.</summary>
    void Cancel();
}
