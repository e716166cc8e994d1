/*
 * Exposes settings and counters as properties that read and write the preference store directly,
 * so no copy is held in memory and every read reflects the store. The three switches and the
 * country code write on each set, while the level and the counters first compare with the stored
 * value and skip an equal one. Only the level announces its changes, through an event raised after
 * the write.
 */
using Anvilory.Framework.Foundation.Contracts;
using Anvilory.Framework.Foundation.Startup;
using Anvilory.Framework.Foundation.State;

namespace Anvilory.Framework.Foundation.FrameworkServices;

/// <summary>
/// The player's settings switches and simple counters, each under its own preference key. Setters write without
/// saving the store. Main thread; <see cref="OnCurrentLevelChanged"/> is raised on the setter's thread.
/// </summary>
[InitQueueService(-10, typeof(IStatisticsManager))]
public sealed class StatisticsManager : IStatisticsManager
{
    /// <summary>
    /// The key strings identify data already stored on players' devices; changing one makes the old
    /// value unreachable and the property falls back to its default.
    /// </summary>
    public const string VibrationStateKey = "settings_vibration_state";
    public const string MusicStateKey = "settings_music_state";
    public const string SoundStateKey = "settings_sound_state";
    public const string CurrentLevelNumberKey = "current_level_number";
    public const string CurrentKeysCountKey = "current_keys_count";
    public const string CurrentStarsCountKey = "current_stars_count";
    public const string SoftCurrencyKey = "soft_currency";
    public const string CountryCodeKey = "country_code";

    /// <summary>ISO 3166 code of China, compared ignoring case as the country lookup and ad impressions may send either.</summary>
    public const string ChinaCountryCode = "cn";

    /// <summary>
    /// Reported while no level has been stored, so a new player starts at level 1, not 0.
    /// </summary>
    public const int DefaultLevelNumber = 1;

    /// <summary>
    /// Raised after the new level is written, so a handler that reads CurrentLevelNumber gets the
    /// value it was passed.
    /// </summary>
    public event Action<int>? OnCurrentLevelChanged;

    public bool IsVibrationEnabled
    {
        // The switch counts as on until a value has been stored.
        get => CustomPlayerPrefs.GetBool(VibrationStateKey, true);
        set => CustomPlayerPrefs.SetBool(VibrationStateKey, value);
    }

    public bool IsMusicEnabled
    {
        get => CustomPlayerPrefs.GetBool(MusicStateKey, true);
        set => CustomPlayerPrefs.SetBool(MusicStateKey, value);
    }

    public bool IsSoundEnabled
    {
        get => CustomPlayerPrefs.GetBool(SoundStateKey, true);
        set => CustomPlayerPrefs.SetBool(SoundStateKey, value);
    }

    /// <summary>Setting the stored level again writes nothing and raises nothing.</summary>
    public int CurrentLevelNumber
    {
        get => CustomPlayerPrefs.GetInt(CurrentLevelNumberKey, DefaultLevelNumber);
        set
        {
            // The comparison uses the getter with its default: with nothing stored, setting 1
            // returns here without a write or an event, while setting 2 does both.
            if (value == CurrentLevelNumber)
            {
                return;
            }

            CustomPlayerPrefs.SetInt(CurrentLevelNumberKey, value);
            OnCurrentLevelChanged?.Invoke(value);
        }
    }

    public int CurrentKeysCount
    {
        get => CustomPlayerPrefs.GetInt(CurrentKeysCountKey);
        set => SetIfChanged(CurrentKeysCountKey, value);
    }

    public int CurrentStarsCount
    {
        get => CustomPlayerPrefs.GetInt(CurrentStarsCountKey);
        set => SetIfChanged(CurrentStarsCountKey, value);
    }

    public int SoftCurrency
    {
        get => CustomPlayerPrefs.GetInt(SoftCurrencyKey);
        set => SetIfChanged(SoftCurrencyKey, value);
    }

    public string CountryCode
    {
        get => CustomPlayerPrefs.GetString(CountryCodeKey);
        // Null is stored as an empty string, so the setter accepts a missing code without passing
        // null to the store.
        set => CustomPlayerPrefs.SetString(CountryCodeKey, value ?? string.Empty);
    }

    /// <summary>
    /// Worked out from the stored code on each read, so it follows a later change of CountryCode;
    /// "CN" and "cn" both match.
    /// </summary>
    public bool IsLocatedInChina => string.Equals(CountryCode, ChinaCountryCode, StringComparison.OrdinalIgnoreCase);

    private static void SetIfChanged(string key, int value)
    {
        // Compares with the same default-less read the counter getters use, so a skipped write
        // cannot change what they return.
        if (value != CustomPlayerPrefs.GetInt(key))
        {
            CustomPlayerPrefs.SetInt(key, value);
        }
    }
}
