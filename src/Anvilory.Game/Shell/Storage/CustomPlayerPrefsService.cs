/*
 * Passes typed reads and writes on to CustomPlayerPrefs and adds three things of its own. Longs
 * are stored as invariant decimal text, a null default is told apart from an empty one, and
 * counters are kept from going negative. The setters do not call Save; that is left to the caller.
 */
using System.Globalization;
using Anvilory.Framework.Foundation.State;
using Anvilory.Game.Contracts;

namespace Anvilory.Game.Shell.Storage;

/// <summary>The prefs service over the framework's typed preferences; it keeps only the keys already warned about.</summary>
public sealed class CustomPlayerPrefsService : IPrefsService
{
    public const string BadCounterFormat = "PREFS: [{0}] holds {1}, not a count; using {2}";

    private readonly HashSet<string> badCountersReported = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue) => CustomPlayerPrefs.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => CustomPlayerPrefs.SetInt(key, value);

    public long GetLong(string key, long defaultValue)
    {
        // The default applies only to a missing key. A stored empty text reads as 0, and text that
        // is not a whole number makes the parse throw.
        if (!HasKey(key))
        {
            return defaultValue;
        }

        string? text = GetString(key, null);
        return string.IsNullOrEmpty(text) ? 0L : long.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
    }

    public void SetLong(string key, long value) => CustomPlayerPrefs.SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public string? GetString(string key, string? defaultValue)
    {
        if (!HasKey(key))
        {
            return defaultValue;
        }

        string text = CustomPlayerPrefs.GetString(key, defaultValue ?? string.Empty);
        // With a null default an empty stored text comes back as null; with any other default it
        // stays empty.
        return defaultValue == null && text.Length == 0 ? null : text;
    }

    public void SetString(string key, string value) => CustomPlayerPrefs.SetString(key, value);

    public bool GetBool(string key, bool defaultValue) => CustomPlayerPrefs.GetBool(key, defaultValue);

    public void SetBool(string key, bool value) => CustomPlayerPrefs.SetBool(key, value);

    public void DeleteKey(string key) => CustomPlayerPrefs.DeleteKey(key);

    public void DeleteAll() => CustomPlayerPrefs.DeleteAll();

    public bool HasKey(string key) => CustomPlayerPrefs.HasKey(key);

    public int GetCounter(string key, int defaultValue)
    {
        int value = GetInt(key, defaultValue);
        // Zero is a valid count; only a negative value is replaced by the default, and the stored
        // value is left as it is.
        if (value >= 0)
        {
            return value;
        }

        // Add returns false for a key already in the set, so each key is warned about once per
        // service instance.
        if (badCountersReported.Add(key))
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, BadCounterFormat, key, value, defaultValue));
        }

        return defaultValue;
    }

    /// <summary>
    /// The sum is made in long so that it cannot wrap before clamping: int.MaxValue plus 1 stays
    /// int.MaxValue, and 3 plus -5 stores 0.
    /// </summary>
    public void AddToCounter(string key, int amount, int defaultValue = 0) =>
        SetInt(key, (int)Math.Clamp((long)GetCounter(key, defaultValue) + amount, 0L, int.MaxValue));

    public void Save() => CustomPlayerPrefs.Save();
}
