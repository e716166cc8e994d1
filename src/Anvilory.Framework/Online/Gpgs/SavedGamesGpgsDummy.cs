/*
 * Fulfils the saved-games contract without storing anything or calling the plug-in; GpgsManager
 * hands it out when the target is not Google Play. Callers must not wait for a load or save reply,
 * because no event is ever raised.
 */
using Anvilory.Framework.Foundation.Contracts.PlayGames;


namespace Anvilory.Framework.Online.Gpgs;

/// <summary>Saved games on stores without Play Games: nothing is kept and every getter returns the type's zero value, not the default.</summary>
public sealed class SavedGamesGpgsDummy : ISavedGamesGpgs
{
    /// <summary>
    /// The empty accessors drop the handler, so there is nothing to unsubscribe later.
    /// </summary>
    public event Action<bool>? OnProgressLoad
    {
        add { }
        remove { }
    }

    public event Action<bool>? OnProgressSaved
    {
        add { }
        remove { }
    }

    public bool IsAuthenticated => false;

    public bool IsLoaded => false;

    public void Initialize()
    {
    }

    public void SetBool(string key, bool value, bool shouldSaveImmediately)
    {
    }

    public void SetFloat(string key, float value, bool shouldSaveImmediately)
    {
    }

    public void SetDouble(string key, double value, bool shouldSaveImmediately)
    {
    }

    public void SetInt(string key, int value, bool shouldSaveImmediately)
    {
    }

    public void SetDateTime(string key, DateTime value, bool shouldSaveImmediately)
    {
    }

    public void SetString(string key, string value, bool shouldSaveImmediately)
    {
    }

    /// <summary>
    /// The caller's default is ignored here and in the other getters: GetInt with a default of 5
    /// gives 0, where SavedGamesGpgs gives 5 for a missing key.
    /// </summary>
    public bool GetBool(string key, bool defaultValue) => false;

    public float GetFloat(string key, float defaultValue) => 0f;

    public double GetDouble(string key, double defaultValue) => 0d;

    public int GetInt(string key, int defaultValue) => 0;

    public DateTime GetDateTime(string key, DateTime defaultValue) => default;

    /// <summary>
    /// Returns null despite the non-nullable type, so callers need a null check.
    /// </summary>
    public string GetString(string key, string defaultValue) => null!;

    /// <summary>
    /// False even straight after a Set call.
    /// </summary>
    public bool HasKey(string key) => false;

    public void DeleteKey(string key)
    {
    }

    public void DeleteAll()
    {
    }

    public void Save()
    {
    }

    public void LoadGameProgress()
    {
    }

    public void DeleteGameProgress()
    {
    }
}
