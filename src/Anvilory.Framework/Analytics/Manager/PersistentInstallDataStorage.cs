using Anvilory.Framework.Velk.Storage;

namespace Anvilory.Framework.Analytics.Manager;

/// <summary>The install identity in <see cref="PersistentStorage"/>, which outlives a wipe of the preference store. Main thread.</summary>
public sealed class PersistentInstallDataStorage : IInstallDataStorage
{
    public string Get(string key) => PersistentStorage.Get(key);

    public void Set(string key, string value) => PersistentStorage.Set(key, value);
}
