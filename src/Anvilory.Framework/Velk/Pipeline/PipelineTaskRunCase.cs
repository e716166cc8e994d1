namespace Anvilory.Framework.Velk.Pipeline;

/// <summary>
/// When a task still runs: after an earlier failure only with <see cref="OnFailure"/>, after a cancellation only with
/// <see cref="OnCancel"/>. <see cref="OnSuccess"/> is never consulted: any task runs while nothing failed or was cancelled.
/// </summary>
[Flags]
public enum PipelineTaskRunCase
{
    None = 0,
    OnSuccess = 1,
    OnFailure = 2,
    OnCancel = 4,
    Always = OnSuccess | OnFailure | OnCancel,
}
