using Anvilory.Framework.Foundation.Contracts.AbTests;


namespace Anvilory.Framework.Online.AbTests;

/// <summary>Fetches the A/B manifest and merges it into the stored one. Main-thread synchronization context.</summary>
public interface IApiClient
{
    /// <summary>The group of the manifest that the last completed request returned; null before.</summary>
    string? LocalManifestGroup { get; }

    /// <summary>Completes with the manifest to apply: the stored one, merged with a new reply, or the default one.</summary>
    Task<IAbTestManifest> RequestAbTestManifestAsync(IAbTestServiceData serviceData, CancellationToken token);
}
