using Anvilory.Framework.Foundation.Contracts;
using Newtonsoft.Json.Linq;

namespace Anvilory.Framework.Tests.Analytics;

/// <summary>An A/B service that hands out the data objects it is given once <see cref="IsReady"/> is set, and fails like the real one otherwise.</summary>
internal sealed class FakeAbTestService : IAbTestService
{
    public bool IsReady { get; set; }

    public Dictionary<Type, IAbTestData> TestsData { get; set; } = [];

    public bool ShouldUseTestUrl { get; set; }

    public IAbTestManifestModel? RemoteManifestModel => null;

    public string CurrentGroupName => string.Empty;

    public string GetDefaultGroupName() => string.Empty;

    public T? GetTestData<T>()
        where T : class
    {
        if (!IsReady)
        {
            throw new InvalidOperationException("The service is not ready.");
        }

        return TestsData.Values.OfType<T>().FirstOrDefault()
            ?? throw new KeyNotFoundException("Test data of type '" + typeof(T).FullName + "' does not exist in the collection.");
    }

    public IAbTestServiceData LoadServiceData() => throw new NotSupportedException();

    public void SetManifest(IAbTestManifestModel model, string groupName, JObject groupData, string eTag) => throw new NotSupportedException();

    public void ResetAbTestData()
    {
    }
}
