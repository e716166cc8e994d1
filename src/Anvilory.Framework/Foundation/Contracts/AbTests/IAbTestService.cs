using Newtonsoft.Json.Linq;

namespace Anvilory.Framework.Foundation.Contracts.AbTests;

/// <summary>The A/B-test client: fills registered test-data objects from the remote configuration and the player's group. Main thread.</summary>
public interface IAbTestService
{
    bool IsReady { get; }

    Dictionary<Type, IAbTestData> TestsData { get; set; }

    bool ShouldUseTestUrl { get; set; }

    IAbTestManifestModel? RemoteManifestModel { get; }

    string GetDefaultGroupName();

    string CurrentGroupName { get; }

    /// <summary>The first registered data object whose registered type is T or derives from T, or null. Throws <see cref="InvalidOperationException"/> "The service is not ready." while not ready.</summary>
    T? GetTestData<T>()
        where T : class;

    IAbTestServiceData LoadServiceData();

    void SetManifest(IAbTestManifestModel model, string groupName, JObject groupData, string eTag);

    void ResetAbTestData();
}
