using Anvilory.Framework.Foundation.State;

namespace Anvilory.Framework.Analytics.Manager;

/// <summary>The install identity in the engine's preference store, saved at once: where installs made before the persistent store kept it.</summary>
public sealed class PreferenceInstallDataStorage : IInstallDataStorage
{
    public string Get(string key) => CustomPlayerPrefs.GetString(key);

    public void Set(string key, string value) => CustomPlayerPrefs.SetString(key, value, true);
}
