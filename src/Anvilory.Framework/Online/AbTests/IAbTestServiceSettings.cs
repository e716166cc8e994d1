using Anvilory.Framework.Foundation.Contracts.AbTests;


namespace Anvilory.Framework.Online.AbTests;

/// <summary>What the A/B service starts with: the request's time limit, the objects to fill and the manifest client. Main thread.</summary>
public interface IAbTestServiceSettings
{
    /// <summary>Seconds; 0 or less means no limit.</summary>
    int ManifestRequestingTimeout { get; }

    /// <summary>The objects to fill, keyed by their runtime type, in registration order.</summary>
    IReadOnlyDictionary<Type, IAbTestData> TestsData { get; }

    IApiClient CreateApiClient();
}
