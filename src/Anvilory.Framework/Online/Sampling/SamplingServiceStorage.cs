namespace Anvilory.Framework.Online.Sampling;

/// <summary>The sampling decisions kept across launches, per analytics module (the service's full class name).</summary>
public sealed class SamplingServiceStorage
{
    /// <summary>Set once the one-time redraw has happened for any module.</summary>
    public bool IsEventSamplingMigrated { get; set; }

    public Dictionary<string, SamplingServiceStorageDatum> DataPerModule { get; set; } = new(StringComparer.Ordinal);
}
