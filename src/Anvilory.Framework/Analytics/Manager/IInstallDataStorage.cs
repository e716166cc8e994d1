namespace Anvilory.Framework.Analytics.Manager;

/// <summary>Where the processor keeps the install identity: a string store meant to outlive the preference store. Main thread.</summary>
public interface IInstallDataStorage
{
    /// <summary>The stored text, or "" when absent.</summary>
    string Get(string key);

    void Set(string key, string value);
}
