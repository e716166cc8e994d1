/*
 * Checks how a RequiredAbDataStorage asset keeps a list of A/B data classes as type names and
 * turns them back into types on request. Each test runs on its own headless engine, and Dispose
 * resets the storage singleton before it closes that host.
 */
using Anvilory.Framework.Foundation.Contracts.AbTests;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Foundation.Contracts.Analytics;
using Anvilory.Framework.Foundation.FrameworkServices;
using Anvilory.Framework.Tests.Foundation.Util;

namespace Anvilory.Framework.Tests.Foundation.FrameworkServices;

public sealed class RequiredAbDataStorageTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();

    public void Dispose()
    {
        RequiredAbDataStorage.ResetInstance();
        host.Dispose();
    }

    [Fact]
    public void ClassesAreListedOnceInOrderAndAStaleNameIsLeftOut()
    {
        Application.IsDebugBuild = true;
        using var log = new LogCapture();
        RequiredAbDataStorage storage = ScriptableAsset.CreateInstance<RequiredAbDataStorage>();
        storage.AddTestData(typeof(SamplingAbTestData));
        storage.AddTestData(typeof(RemoteAvailabilityAbTestData));
        storage.AddTestData(typeof(SamplingAbTestData));
        // Added and removed again, so the expected list proves removal as well as the dropped
        // duplicate: four adds and one remove leave two types.
        storage.AddTestData(typeof(AbTestRvSettings));
        storage.RemoveTestData(typeof(AbTestRvSettings));

        Assert.Equal([typeof(SamplingAbTestData), typeof(RemoteAvailabilityAbTestData)], storage.GetAllTestDataTypes());

        // Reflection overwrites the private name list because AddTestData takes a Type and so
        // cannot supply a name that no longer resolves. The bad name is skipped and logged as an
        // error, and the valid one after it still comes back.
        typeof(RequiredAbDataStorage).GetField("requiredAbDataClasses", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
            .SetValue(storage, new List<string> { "Gone.Type, Gone", typeof(SamplingAbTestData).AssemblyQualifiedName! });
        Assert.Equal([typeof(SamplingAbTestData)], storage.GetAllTestDataTypes());
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("Gone.Type, Gone", StringComparison.Ordinal));
    }

    [Fact]
    public void MissingAssetGivesAnEmptyList()
    {
        Assert.Empty(RequiredAbDataStorage.Instance.GetAllTestDataTypes());
    }
}
