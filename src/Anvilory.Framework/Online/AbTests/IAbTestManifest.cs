using Anvilory.Framework.Foundation.Contracts.AbTests;


namespace Anvilory.Framework.Online.AbTests;

/// <summary>A manifest that can write its values into test-data objects. Main thread.</summary>
public interface IAbTestManifest
{
    /// <summary>Writes the remote configuration, then the group values, into every object in map order.</summary>
    void PopulateTestsData(IReadOnlyDictionary<Type, IAbTestData> testsData);
}
