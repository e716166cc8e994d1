namespace Anvilory.Framework.Foundation.Contracts.AbTests;

/// <summary>A/B record that can switch the whole application, or the attribution SDK's start, off remotely.</summary>
public sealed class RemoteAvailabilityAbTestData : IAbTestData
{
    public bool IsApplicationEnabled { get; set; } = true;

    public bool IsAppsflyerInitializationEnabled { get; set; } = true;
}
