namespace Anvilory.Framework.Foundation.Contracts;

/// <summary>The player's settings switches and simple counters, kept in the preference store. Main thread.</summary>
public interface IStatisticsManager
{
    /// <summary>Raised with the new level when <see cref="CurrentLevelNumber"/> changes.</summary>
    event Action<int>? OnCurrentLevelChanged;

    bool IsVibrationEnabled { get; set; }

    bool IsMusicEnabled { get; set; }

    bool IsSoundEnabled { get; set; }

    int CurrentLevelNumber { get; set; }

    int CurrentKeysCount { get; set; }

    int CurrentStarsCount { get; set; }

    int SoftCurrency { get; set; }

    string CountryCode { get; set; }

    bool IsLocatedInChina { get; }
}
