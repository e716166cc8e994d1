/*
 * Turns a part's material and a cut number into a sound key and plays it. PlaySound asks
 * GetSoundKey for the key, which comes from a fixed table, then hands it to the sounds manager if
 * one exists. No state is kept between calls, so the variation comes wholly from the caller's cut
 * number.
 */
using Anvilory.Game.Shell.Sounds;

namespace Anvilory.Game.Core.Cut;

/// <summary>The break sound of a sliceable part: three sounds per material, chosen in turn by the cut number.</summary>
public sealed class SliceableSound : Component
{
    private static readonly Dictionary<SoundType, string[]> SoundDictionary = new()
    {
        [SoundType.Bamboo] = [SoundsKeys.BreakBamboo01, SoundsKeys.BreakBamboo02, SoundsKeys.BreakBamboo03],
        [SoundType.Pillow] = [SoundsKeys.BreakPillow01, SoundsKeys.BreakPillow02, SoundsKeys.BreakPillow03],
        [SoundType.Tatami] = [SoundsKeys.BreakTatami01, SoundsKeys.BreakTatami02, SoundsKeys.BreakTatami03],
        [SoundType.Tree] = [SoundsKeys.BreakTree01, SoundsKeys.BreakTree02, SoundsKeys.BreakTree03],
        [SoundType.Wood] = [SoundsKeys.BreakWood01, SoundsKeys.BreakWood02, SoundsKeys.BreakWood03],
        [SoundType.WoodBarrel] = [SoundsKeys.BreakWoodBarrel01, SoundsKeys.BreakWoodBarrel02, SoundsKeys.BreakWoodBarrel03],
    };

    public enum SoundType
    {
        None = 0,
        Bamboo = 1,
        Pillow = 2,
        Tatami = 3,
        Tree = 4,
        Wood = 5,
        WoodBarrel = 6,
    }

    /// <summary>The type's sound for a cut number; null for None.</summary>
    public static string? GetSoundKey(SoundType type, int cutNumber) =>
        SoundDictionary.TryGetValue(type, out string[]? keys) ? keys[((cutNumber % keys.Length) + keys.Length) % keys.Length] : null;

    public static void PlaySound(SoundType type, int cutNumber)
    {
        // The cut number wraps over the material's three keys: 4 gives index 1, and -1 gives index
        // 2, because the length is added back to a negative remainder.
        string? key = GetSoundKey(type, cutNumber);
        SoundsManager? sounds = SoundsManager.InstanceIfExist;
        if (key != null && sounds != null)
        {
            sounds.Play(key);
        }
    }
}
