using System.Globalization;
using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.Storage;

namespace Anvilory.Game.Shell.Collections;

/// <summary>
/// The stored unlock flag and last result of one sword. The key holds the sword asset's name, so renaming the asset
/// orphans its state.
/// </summary>
/// <exception cref="InvalidOperationException">The place lies outside the collections data.</exception>
public sealed class SwordPrefsStorage(CollectionPlace place, IPrefsService prefs)
{
    private readonly string prefsId = string.Join(
        "_",
        PrefsKeys.CollectionSword.Prefix + place.collectionIndex.ToString(CultureInfo.InvariantCulture),
        place.quality.ToString(),
        place.indexInQuality.ToString(CultureInfo.InvariantCulture),
        place.GetSwordData().GetId()) + "_";

    public bool IsSwordUnlocked => prefs.GetBool(GetUnlockedPrefsKey(), false);

    public bool DoesSwordHaveResult => prefs.HasKey(GetResultStarsCountPrefsKey());

    public void UnlockSword() => prefs.SetBool(GetUnlockedPrefsKey(), true);

    public void SetResult(SwordMaterialType material, int stars)
    {
        prefs.SetInt(GetResultMaterialPrefsKey(), (int)material);
        SetResultStarsCount(stars);
    }

    public void SetResultStarsCount(int stars) => prefs.SetInt(GetResultStarsCountPrefsKey(), stars);

    public SwordMaterialType GetResultMaterialType() => (SwordMaterialType)prefs.GetInt(GetResultMaterialPrefsKey(), 0);

    /// <summary>-1 when the sword has no result.</summary>
    public int GetResultStarsCount() => prefs.GetInt(GetResultStarsCountPrefsKey(), -1);

    public string GetUnlockedPrefsKey() => prefsId + PrefsKeys.CollectionSword.IsUnlockedPostfix;

    public string GetResultMaterialPrefsKey() => prefsId + PrefsKeys.CollectionSword.ResultMaterialPostfix;

    public string GetResultStarsCountPrefsKey() => prefsId + PrefsKeys.CollectionSword.ResultStarsOffsetPostfix;
}
