namespace Anvilory.Framework.Foundation.Contracts.Initialization;

/// <summary>Outcome of a start-up contract; the numbers are stored and compared.</summary>
public enum InitializationStatus
{
    None = 0,
    Success = 1,
    Failed = 2,
    Warning = 3,
    Skipped = 4,
}
