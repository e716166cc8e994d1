/*
 * Contract for reading remotely fetched settings by key as typed values, with a flag and an event
 * reporting the fetch.
 */
namespace Anvilory.Framework.Analytics.Firebase;

/// <summary>Remote values fetched by the SDK.</summary>
public interface IFirebaseRemoteConfig : IFirebaseModule
{
    event Action<bool>? OnRemoteConfigFetch;

    bool IsDataFetched { get; }

    float GetRemoteSettingsFloat(string key);

    int GetRemoteSettingsInt(string key);

    bool GetRemoteSettingsBool(string key);

    string GetRemoteSettingsString(string key);
}
