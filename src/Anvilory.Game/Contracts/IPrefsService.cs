namespace Anvilory.Game.Contracts;

/// <summary>
/// The game's road to persistent storage. Writes stay in memory until the engine saves its store; only
/// <see cref="DeleteKey"/> and <see cref="DeleteAll"/> save at once. Main thread.
/// </summary>
public interface IPrefsService
{
    int GetInt(string key, int defaultValue);

    void SetInt(string key, int value);

    /// <summary>Stored as decimal text; an empty text reads as 0.</summary>
    /// <exception cref="FormatException">The stored text is not a decimal integer.</exception>
    long GetLong(string key, long defaultValue);

    void SetLong(string key, long value);

    /// <summary>With a null default a stored empty text also reads as null.</summary>
    string? GetString(string key, string? defaultValue);

    void SetString(string key, string value);

    /// <summary>True exactly when the stored int is 1.</summary>
    bool GetBool(string key, bool defaultValue);

    void SetBool(string key, bool value);

    void DeleteKey(string key);

    /// <summary>Removes every entry of the engine store, not only the game's.</summary>
    void DeleteAll();

    bool HasKey(string key);

    /// <summary>
    /// A stored count: the int under the key when it lies in 0..int.MaxValue; a negative stored value reads as the
    /// default and logs one warning per key.
    /// </summary>
    int GetCounter(string key, int defaultValue);

    /// <summary>Adds to the count read by <see cref="GetCounter"/>; the sum stops at int.MaxValue (and at 0 going down).</summary>
    void AddToCounter(string key, int amount, int defaultValue = 0);

    /// <summary>Writes every pending entry to disk now: the end of a step the player would call finished.</summary>
    void Save();
}
