/*
 * Reads and sets one collection's unlock flag in the prefs store, under a key made of a shared
 * prefix, the collection index and a postfix; without a stored flag the collection counts as
 * locked.
 */
using System.Globalization;
using Anvilory.Game.Contracts;
using Anvilory.Game.Shell.Storage;

namespace Anvilory.Game.Shell.Collections;

/// <summary>The stored unlock flag of one collection.</summary>
public sealed class CollectionPrefsStorage(int collectionIndex, IPrefsService prefs)
{
    private readonly string prefsId = PrefsKeys.Collection.Prefix + collectionIndex.ToString(CultureInfo.InvariantCulture) + "_";

    public bool IsUnlocked => prefs.GetBool(GetUnlockedPrefsKey(), false);

    public void Unlock() => prefs.SetBool(GetUnlockedPrefsKey(), true);

    public string GetUnlockedPrefsKey() => prefsId + PrefsKeys.Collection.IsUnlockedPostfix;
}
