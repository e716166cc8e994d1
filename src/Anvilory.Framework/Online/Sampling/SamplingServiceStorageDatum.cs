namespace Anvilory.Framework.Online.Sampling;

/// <summary>One analytics module's sampling as stored: its event list as last configured and the install's decision.</summary>
public sealed class SamplingServiceStorageDatum
{
    public List<string> EventSamplingData { get; set; } = [];

    /// <summary>Unset until drawn; true when this install blocks the listed events for the module.</summary>
    public bool? IsEventSamplingEnabled { get; set; }
}
