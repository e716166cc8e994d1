/*
 * Declares a key-value store with a setter and a getter for each of six value types, plus calls
 * that save, load and delete the progress. Bool events report loading and saving.
 */
namespace Anvilory.Framework.Foundation.Contracts.PlayGames;

/// <summary>Play Games saved progress as typed key-value pairs.</summary>
public interface ISavedGamesGpgs
{
    event Action<bool>? OnProgressLoad;

    event Action<bool>? OnProgressSaved;

    bool IsAuthenticated { get; }

    bool IsLoaded { get; }

    void Initialize();

    /// <summary>
    /// The flag is chosen per write, so a caller can pass false for several values and then call
    /// Save once.
    /// </summary>
    void SetBool(string key, bool value, bool shouldSaveImmediately);

    void SetFloat(string key, float value, bool shouldSaveImmediately);

    void SetDouble(string key, double value, bool shouldSaveImmediately);

    void SetInt(string key, int value, bool shouldSaveImmediately);

    void SetDateTime(string key, DateTime value, bool shouldSaveImmediately);

    void SetString(string key, string value, bool shouldSaveImmediately);

    /// <summary>
    /// A stored value equal to the default looks the same as a missing key; HasKey tells them
    /// apart.
    /// </summary>
    bool GetBool(string key, bool defaultValue);

    float GetFloat(string key, float defaultValue);

    double GetDouble(string key, double defaultValue);

    int GetInt(string key, int defaultValue);

    DateTime GetDateTime(string key, DateTime defaultValue);

    string GetString(string key, string defaultValue);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    void Save();

    void LoadGameProgress();

    void DeleteGameProgress();
}
