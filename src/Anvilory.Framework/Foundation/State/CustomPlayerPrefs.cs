using System.Globalization;
using Anvilory.Engine.Serialization;
using Newtonsoft.Json;

namespace Anvilory.Framework.Foundation.State;

/// <summary>
/// Typed values over the engine's preference store: bool as 1/0, double and date-time as culture-independent text,
/// objects as JSON. Setters save the store only when their last argument asks for it; deleting always saves at once.
/// </summary>
public static class CustomPlayerPrefs
{
    public const string DOUBLE_FORMAT_SPECIFIER = "G17";
    public const string DEFAULT_STRING = "";
    public const int DEFAULT_INT_VALUE = 0;
    public const int BOOL_TRUE_INT_VALUE = 1;
    public const int BOOL_FALSE_INT_VALUE = 0;
    public const float DEFAULT_FLOAT_VALUE = 0f;
    public const double DEFAULT_DOUBLE_VALUE = 0d;

    public static readonly DateTime DEFAULT_DATE_TIME = DateTime.MinValue;

    public static void SetBool(string key, bool value, bool isSaveImmediately = false) =>
        SetInt(key, value ? BOOL_TRUE_INT_VALUE : BOOL_FALSE_INT_VALUE, isSaveImmediately);

    /// <summary>True only when the stored integer is exactly 1.</summary>
    public static bool GetBool(string key) => GetInt(key) == BOOL_TRUE_INT_VALUE;

    public static bool GetBool(string key, bool defaultValue) =>
        GetInt(key, defaultValue ? BOOL_TRUE_INT_VALUE : BOOL_FALSE_INT_VALUE) == BOOL_TRUE_INT_VALUE;

    public static void SetInt(string key, int value, bool isSaveImmediately = false)
    {
        PlayerPrefs.SetInt(key, value);
        SaveIf(isSaveImmediately);
    }

    public static int GetInt(string key) => PlayerPrefs.GetInt(key, DEFAULT_INT_VALUE);

    public static int GetInt(string key, int defaultValue) => PlayerPrefs.GetInt(key, defaultValue);

    public static void SetFloat(string key, float value, bool isSaveImmediately = false)
    {
        PlayerPrefs.SetFloat(key, value);
        SaveIf(isSaveImmediately);
    }

    public static float GetFloat(string key) => PlayerPrefs.GetFloat(key, DEFAULT_FLOAT_VALUE);

    public static float GetFloat(string key, float defaultValue) => PlayerPrefs.GetFloat(key, defaultValue);

    /// <summary>Stored as round-trip text in the invariant culture, so a change of the device's locale cannot change the value.</summary>
    public static void SetDouble(string key, double value, bool isSaveImmediately = false) =>
        SetString(key, value.ToString(DOUBLE_FORMAT_SPECIFIER, CultureInfo.InvariantCulture), isSaveImmediately);

    public static double GetDouble(string key) => GetDouble(key, DEFAULT_DOUBLE_VALUE);

    /// <summary>The stored number, or the default when absent, empty or not a number.</summary>
    public static double GetDouble(string key, double defaultValue)
    {
        string text = PlayerPrefs.GetString(key, DEFAULT_STRING);
        if (string.IsNullOrEmpty(text))
        {
            return defaultValue;
        }

        // Older saves were written in the device's culture; the text never carried group separators, so accepting
        // them would only misread a decimal comma.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value)
            || double.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out value))
        {
            return value;
        }

        return defaultValue;
    }

    public static void SetString(string key, string value, bool isSaveImmediately = false)
    {
        PlayerPrefs.SetString(key, value);
        SaveIf(isSaveImmediately);
    }

    public static string GetString(string key) => PlayerPrefs.GetString(key, DEFAULT_STRING);

    public static string GetString(string key, string defaultValue) => PlayerPrefs.GetString(key, defaultValue);

    /// <summary>Stored as the decimal text of the 64-bit serialized form (kind in the top bits; local times as UTC ticks).</summary>
    public static void SetDateTime(string key, DateTime value, bool isSaveImmediately = false) =>
        SetString(key, value.ToBinary().ToString(CultureInfo.InvariantCulture), isSaveImmediately);

    public static DateTime GetDateTime(string key) => GetDateTime(key, DEFAULT_DATE_TIME);

    /// <summary>The stored date-time (a local one in the current zone), or the default when absent or empty.</summary>
    /// <exception cref="FormatException">The stored text is not a decimal integer.</exception>
    /// <exception cref="OverflowException">The stored number is outside the 64-bit range.</exception>
    /// <exception cref="ArgumentException">The stored number is not a valid serialized date-time.</exception>
    public static DateTime GetDateTime(string key, DateTime defaultValue)
    {
        string text = PlayerPrefs.GetString(key, DEFAULT_STRING);
        if (string.IsNullOrEmpty(text))
        {
            return defaultValue;
        }

        // Older saves used the device's culture, whose minus sign may not be "-".
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long binary))
        {
            binary = long.Parse(text, NumberStyles.Integer, CultureInfo.CurrentCulture);
        }

        return DateTime.FromBinary(binary);
    }

    /// <summary>Stores the value's JSON text (public fields and properties by name); null stores "".</summary>
    public static void SetObjectValue<T>(string key, T? value, bool saveImmediately = false) =>
        SetString(key, value is null ? DEFAULT_STRING : JsonConvert.SerializeObject(value, JsonSettings.StoredValues), saveImmediately);

    /// <summary>
    /// The stored JSON read as T, or the default when absent or empty. Text the JSON reader rejects is read once more with
    /// the asset reader (stored fields, enum names, engine value types); its error reaches the caller. Nothing is repaired.
    /// </summary>
    public static T? GetObjectValue<T>(string key, T? defaultValue = default)
    {
        string text = PlayerPrefs.GetString(key, DEFAULT_STRING);
        if (string.IsNullOrEmpty(text))
        {
            return defaultValue;
        }

        try
        {
            return JsonConvert.DeserializeObject<T>(text, JsonSettings.StoredValues);
        }
        catch (Exception)
        {
            return AssetJson.Deserialize<T>(text);
        }
    }

    public static bool HasKey(string key) => PlayerPrefs.HasKey(key);

    public static void DeleteKey(string key)
    {
        PlayerPrefs.DeleteKey(key);
        PlayerPrefs.Save();
    }

    /// <summary>Removes every key of the store, every module's, and saves at once.</summary>
    public static void DeleteAll()
    {
        PlayerPrefs.DeleteAll();
        PlayerPrefs.Save();
    }

    public static void Save() => PlayerPrefs.Save();

    private static void SaveIf(bool save)
    {
        if (save)
        {
            PlayerPrefs.Save();
        }
    }
}
