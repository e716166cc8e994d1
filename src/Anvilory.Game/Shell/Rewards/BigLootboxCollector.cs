using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.AbTests;
using Anvilory.Game.Shell.Storage;

namespace Anvilory.Game.Shell.Rewards;

/// <summary>Stars collected over levels toward the big chest and the number of big chests given; main thread.</summary>
public sealed class BigLootboxCollector(IPrefsService prefs)
{
    public int GetStars() => prefs.GetCounter(PrefsKeys.BigLootboxCollector.StarsCollected, 0);

    public int GetCollectionsCount() => prefs.GetCounter(PrefsKeys.BigLootboxCollector.LootboxesGiven, 0);

    /// <summary>Stars the next big chest needs.</summary>
    public int GetTarget() => DataHub.Instance.Lootboxes.GetTargetBigLootboxStars(GetCollectionsCount());

    public void AddStars(int starsCount) => prefs.AddToCounter(PrefsKeys.BigLootboxCollector.StarsCollected, starsCount);

    /// <summary>Takes the target's stars (the surplus carries over) and counts one more chest.</summary>
    /// <exception cref="InvalidOperationException">Fewer stars than the target; nothing changes.</exception>
    public void Collect()
    {
        int stars = GetStars();
        int target = GetTarget();
        if (stars < target)
        {
            throw new InvalidOperationException();
        }

        prefs.SetInt(PrefsKeys.BigLootboxCollector.StarsCollected, stars - target);
        prefs.AddToCounter(PrefsKeys.BigLootboxCollector.LootboxesGiven, 1);
    }

    /// <summary>The A/B record's big chest settings, or null while there is no record.</summary>
    public AbTestRewardSettingsDef? GetAbTestRewardSettingsDef() => DataHub.Instance.Tuning.AbTestData?.lootboxBigRewardSettings;

    public bool TryGetAbTestRewardMode(out AbTestRewardMode mode)
    {
        AbTestRewardSettingsDef? settings = GetAbTestRewardSettingsDef();
        mode = settings == null ? AbTestRewardMode.Disabled : settings.GetRewardMode(GetCollectionsCount());
        return settings != null;
    }

    /// <summary>False only when the A/B record asks for a video.</summary>
    public bool IsFree() => !(TryGetAbTestRewardMode(out AbTestRewardMode mode) && mode == AbTestRewardMode.Ads);

    public float GetRewardMultiplier() => GetAbTestRewardSettingsDef()?.RewardValue ?? 1f;
}
