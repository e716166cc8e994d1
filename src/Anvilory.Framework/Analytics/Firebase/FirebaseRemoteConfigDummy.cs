namespace Anvilory.Framework.Analytics.Firebase;

/// <summary>Remote values that are never fetched: its start reports a failed fetch, every getter gives the empty value.</summary>
public sealed class FirebaseRemoteConfigDummy : IFirebaseRemoteConfig
{
    public event Action<bool>? OnRemoteConfigFetch;

    public int InitializationPriority => 0;

    public bool IsDataFetched => false;

    public Task Initialize(QoFirebaseSettings? settings)
    {
        OnRemoteConfigFetch?.Invoke(false);
        return Task.CompletedTask;
    }

    public float GetRemoteSettingsFloat(string key) => 0f;

    public int GetRemoteSettingsInt(string key) => 0;

    public bool GetRemoteSettingsBool(string key) => false;

    public string GetRemoteSettingsString(string key) => string.Empty;
}
