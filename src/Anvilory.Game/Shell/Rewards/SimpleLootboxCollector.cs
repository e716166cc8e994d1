using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.AbTests;
using Anvilory.Game.Shell.Storage;

namespace Anvilory.Game.Shell.Rewards;

/// <summary>The simple chest's UTC day of the last opening and its running index; main thread.</summary>
public sealed class SimpleLootboxCollector(IPrefsService prefs, ITimeService time)
{
    /// <summary>The UTC date of the last collected chest (the epoch's date when none was).</summary>
    public DateTime LastDataOpen
    {
        get => DateTime.UnixEpoch.AddSeconds(prefs.GetLong(PrefsKeys.SimpleLootboxCollector.LastDateOpen, 0)).Date;
        set => prefs.SetLong(PrefsKeys.SimpleLootboxCollector.LastDateOpen, (long)(DateTime.SpecifyKind(value.Date, DateTimeKind.Utc) - DateTime.UnixEpoch).TotalSeconds);
    }

    /// <summary>Chests collected or skipped; the index of the next chest's reward mode.</summary>
    public int LootboxIndex
    {
        get => prefs.GetCounter(PrefsKeys.SimpleLootboxCollector.LootboxIndex, 0);
        set => prefs.SetInt(PrefsKeys.SimpleLootboxCollector.LootboxIndex, value);
    }

    public AbTestRewardSettingsDef? GetAbTestRewardSettingsDef() => DataHub.Instance.Tuning.AbTestData?.lootboxSimpleRewardSettings;

    public bool TryGetAbTestRewardMode(out AbTestRewardMode mode)
    {
        AbTestRewardSettingsDef? settings = GetAbTestRewardSettingsDef();
        mode = settings == null ? AbTestRewardMode.Disabled : settings.GetRewardMode(LootboxIndex);
        return settings != null;
    }

    /// <summary>The A/B mode when there is one; else free on the first chest and on any UTC day after the last one.</summary>
    public bool IsFree()
    {
        if (TryGetAbTestRewardMode(out AbTestRewardMode mode))
        {
            return mode == AbTestRewardMode.Free;
        }

        if (!prefs.HasKey(PrefsKeys.SimpleLootboxCollector.LastDateOpen))
        {
            return true;
        }

        // A clock set back before the stored day gives a negative count: not free.
        return (int)(Today() - LastDataOpen).TotalDays > 0;
    }

    /// <summary>False only when the A/B record disables the chest.</summary>
    public bool IsAvailable() => !(TryGetAbTestRewardMode(out AbTestRewardMode mode) && mode == AbTestRewardMode.Disabled);

    public float GetRewardMultiplier() => GetAbTestRewardSettingsDef()?.RewardValue ?? 1f;

    /// <summary>Stores today's UTC date and advances the index.</summary>
    public void Collect()
    {
        LastDataOpen = Today();
        Skip();
    }

    /// <summary>Advances the index only: the chest was not offered.</summary>
    public void Skip() => prefs.AddToCounter(PrefsKeys.SimpleLootboxCollector.LootboxIndex, 1);

    private DateTime Today() => DateTime.UnixEpoch.AddSeconds(time.Timestamp()).Date;
}
