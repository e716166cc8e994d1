using Anvilory.Framework.Foundation.Contracts.AbTests;


namespace Anvilory.Framework.Online.Update;

/// <summary>A/B data of the update prompt, filled from the remote configuration.</summary>
public sealed class InAppUpdateAbTestData : IAbTestData
{
    public bool IsSoftUpdateEnabled { get; set; }

    /// <summary>The lowest version that may keep running, as dotted numbers; null when none is forced.</summary>
    public string? ForcedUpdateVersion { get; set; }
}
