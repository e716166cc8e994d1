/*
 * Stands in for the A/B service in tests that read tuning records. A test fills TestsData and
 * flips IsReady, and GetTestData answers from those two; loading and manifest calls throw, so code
 * that strays into them fails at once.
 */
using Anvilory.Framework.Foundation.Contracts;
using Newtonsoft.Json.Linq;

namespace Anvilory.Game.Tests.Shell;

/// <summary>An A/B service whose readiness the test sets; asking for data while not ready fails like the real one.</summary>
internal sealed class FakeAbTestService : IAbTestService
{
    public bool IsReady { get; set; }

    public Dictionary<Type, IAbTestData> TestsData { get; set; } = [];

    public bool ShouldUseTestUrl { get; set; }

    public IAbTestManifestModel? RemoteManifestModel => null;

    public string CurrentGroupName => "default";

    public string GetDefaultGroupName() => "default";

    /// <summary>
    /// Searches the dictionary's values by type and ignores the keys; with no matching record the
    /// result is null.
    /// </summary>
    public T? GetTestData<T>()
        where T : class
    {
        if (!IsReady)
        {
            throw new InvalidOperationException("The service is not ready.");
        }

        return TestsData.Values.OfType<T>().FirstOrDefault();
    }

    public IAbTestServiceData LoadServiceData() => throw new NotSupportedException();

    public void SetManifest(IAbTestManifestModel model, string groupName, JObject groupData, string eTag) => throw new NotSupportedException();

    public void ResetAbTestData()
    {
    }
}
