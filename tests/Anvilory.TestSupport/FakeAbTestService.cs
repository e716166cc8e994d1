using Anvilory.Framework.Foundation.Contracts.AbTests;
using Newtonsoft.Json.Linq;

namespace Anvilory.TestSupport;

/// <summary>
/// An A/B service that hands out the data objects it is given once <see cref="IsReady"/> is set, and fails like the
/// real one while not ready. The manifest calls are not supported.
/// </summary>
public sealed class FakeAbTestService : IAbTestService
{
    public FakeAbTestService(bool ready = false, params IAbTestData?[] data)
    {
        IsReady = ready;
        foreach (IAbTestData? item in data)
        {
            if (item != null)
            {
                TestsData[item.GetType()] = item;
            }
        }
    }

    public bool IsReady { get; set; }

    public Dictionary<Type, IAbTestData> TestsData { get; set; } = [];

    /// <summary>Asking for data nobody gave throws <see cref="KeyNotFoundException"/> instead of giving null, as the real service's dictionary lookup does.</summary>
    public bool ThrowsWhenMissing { get; set; }

    public bool ShouldUseTestUrl { get; set; }

    public IAbTestManifestModel? RemoteManifestModel => null;

    public string CurrentGroupName { get; set; } = "default";

    public string GetDefaultGroupName() => CurrentGroupName;

    public T? GetTestData<T>()
        where T : class
    {
        if (!IsReady)
        {
            throw new InvalidOperationException("The service is not ready.");
        }

        T? found = TestsData.Values.OfType<T>().FirstOrDefault();
        if (found == null && ThrowsWhenMissing)
        {
            throw new KeyNotFoundException("Test data of type '" + typeof(T).FullName + "' does not exist in the collection.");
        }

        return found;
    }

    /// <summary>The data object registered as T, or null.</summary>
    public T? Data<T>()
        where T : class, IAbTestData => TestsData.GetValueOrDefault(typeof(T)) as T;

    /// <summary>Registers the data object as T; null removes it.</summary>
    public void SetData<T>(T? data)
        where T : class, IAbTestData
    {
        if (data == null)
        {
            TestsData.Remove(typeof(T));
        }
        else
        {
            TestsData[typeof(T)] = data;
        }
    }

    public IAbTestServiceData LoadServiceData() => throw new NotSupportedException();

    public void SetManifest(IAbTestManifestModel model, string groupName, JObject groupData, string eTag) => throw new NotSupportedException();

    public void ResetAbTestData()
    {
    }
}
