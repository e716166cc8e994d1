/*
 * Turns a play request by item name into started sound objects. The static Play overloads lead to
 * the one taking a position and a parent, which finds the item, applies the throttle and the
 * instance limit, and calls PlayAudioItem; that picks variants and has PlayAudioSubItem take,
 * configure and start a pooled object for each. A simultaneous item starts its first pick at once
 * and leaves the rest to a routine. The two gates depend on stamps written further down the path,
 * lastPlayedTime on the item and StartPlayingTime on the object, both taken from systemTime.
 */
using System.Collections;
using Anvilory.Framework.Foundation.Pools.Stack;

namespace Anvilory.Framework.Sound.Legacy;

public sealed partial class LegacySoundsManager
{
    /// <summary>Plays in front of the audio listener, with no parent; none without a listener.</summary>
    public static SoundObject? Play(string audioID)
    {
        if (!TryGetListenerFront(out Vector3 position))
        {
            return null;
        }

        return Play(audioID, position, null);
    }

    public static SoundObject? Play(string audioID, Vector3 pos) => Play(audioID, pos, null);

    /// <summary>Plays at the parent's position, under the parent.</summary>
    public static SoundObject? Play(string audioID, GameObject parentObj)
    {
        ArgumentNullException.ThrowIfNull(parentObj);
        return Play(audioID, parentObj.Transform.Position, parentObj);
    }

    /// <summary>
    /// Plays the item named <paramref name="audioID"/> at a world position, under the parent or the manager. Applies the
    /// play throttle and the instance limit; answers the started sound object, or none.
    /// </summary>
    public static SoundObject? Play(string audioID, Vector3 worldPosition, GameObject? parentObj)
    {
        ArgumentNullException.ThrowIfNull(audioID);
        LegacySoundsManager? manager = InstanceIfExist;
        if (manager == null || manager.audioDisabled)
        {
            return null;
        }

        SoundItem? item = manager.GetAudioItem(audioID);
        if (item == null)
        {
            Log.Warning("Audio item with name '" + audioID + "' does not exist");
            return null;
        }

        // An item last played at 10.0 with a minimum gap of 0.5 is refused at 10.3 and plays again
        // at 10.5. A stamp of 0 or less throttles nothing, which covers plays made before the
        // clock has advanced past 0.
        if (item.lastPlayedTime > 0 && systemTime < item.lastPlayedTime + item.MinTimeBetweenPlays)
        {
            return null;
        }

        // A maximum of 0 or less means no limit. Paused instances are not counted.
        if (item.MaxInstanceCount > 0)
        {
            SoundObject[] playing = GetPlayingAudioObjects(item.Name, false);
            if (playing.Length >= item.MaxInstanceCount)
            {
                if (item.SkipWhenExeeded)
                {
                    return null;
                }

                // The array cannot be empty here, because its length has reached a maximum above
                // 0. On equal start times the strict comparison keeps the one registered first.
                SoundObject oldest = playing[0];
                foreach (SoundObject candidate in playing)
                {
                    if (candidate.StartPlayingTime < oldest.StartPlayingTime)
                    {
                        oldest = candidate;
                    }
                }

                oldest.Stop(oldest.SubItem?.FadeOut ?? 0f);
            }
        }

        if (item.SubItemPickMode != SoundPickSubItemMode.Simultaneously)
        {
            return manager.PlayAudioItem(item, worldPosition, parentObj);
        }

        // The pick state lives on the item, so it is reset before the first pick and must not be
        // reset again by the routine, which goes on picking from the same item.
        item.lastChosen = -1;
        SoundObject? first = manager.PlayAudioItem(item, worldPosition, parentObj);
        manager.StartRoutine(manager.PlayNextSubItems(item, worldPosition, parentObj));
        return first;
    }

    /// <summary>Picks by the item's mode and plays what was picked; answers the last sound object started.</summary>
    public SoundObject? PlayAudioItem(SoundItem item, Vector3 worldPosition, GameObject? parentObj)
    {
        ArgumentNullException.ThrowIfNull(item);
        SoundSubItem[]? picked = item.ChooseSubItems(item.SubItemPickMode);
        if (picked == null || picked.Length == 0)
        {
            return null;
        }

        // Stamped before the variants start, so a play that is then skipped for zero volume still
        // counts for the throttle.
        item.lastPlayedTime = systemTime;
        SoundObject? result = null;
        foreach (SoundSubItem subItem in picked)
        {
            // Each answer replaces the one before, so the result is that of the last picked
            // variant, even when it is none. An item without a category makes PlayAudioSubItem
            // throw.
            result = PlayAudioSubItem(item.Category!, item, subItem, worldPosition, parentObj);
        }

        return result;
    }

    /// <summary>Plays the remaining variants of a simultaneous item, waiting the item's gap between them when it is not negative.</summary>
    public IEnumerator PlayNextSubItems(SoundItem item, Vector3 worldPosition, GameObject? parentObj)
    {
        ArgumentNullException.ThrowIfNull(item);
        // Remembers whether a parent was given: if it later compares equal to null, the remaining
        // variants are dropped instead of being played under the manager.
        bool hadParent = parentObj != null;
        int count = item.subItems?.Length ?? 0;
        // Starts at 1 because Play has already made the first pick, so four variants give three
        // more plays and a single variant gives none.
        for (int i = 1; i < count; i++)
        {
            // With a gap of 0.5, three variants start at about 0, 0.5 and 1 second. A negative gap
            // never yields, so the rest start in one go.
            if (item.delayBetweenSubItemsInSequence >= 0f)
            {
                yield return new WaitForSeconds(item.delayBetweenSubItemsInSequence);
            }

            if (!hadParent || parentObj != null)
            {
                // Goes past the static Play, so the throttle and the instance limit are not
                // applied to these follow-up plays.
                PlayAudioItem(item, worldPosition, parentObj);
            }
        }
    }

    /// <summary>Takes a sound object of the variant's kind from the pool, configures it and starts it; none when it cannot.</summary>
    public SoundObject? PlayAudioSubItem(SoundsCategory category, SoundItem item, SoundSubItem subItem, Vector3 worldPosition, GameObject? parentObj)
    {
        ArgumentNullException.ThrowIfNull(category);
        ArgumentNullException.ThrowIfNull(item);
        ArgumentNullException.ThrowIfNull(subItem);
        SoundClipType kind = subItem.SubItemType;
        SoundObject? template = GetPrefabForSoundType(kind);
        if (template == null)
        {
            Log.Error("missing prefab for sound : " + category.Name + "/" + item.Name + "   with type : " + kind);
            Log.Error(subItem.clipref?.FullPath ?? string.Empty);
            return null;
        }

        float subItemVolume = subItem.Volume;
        if (subItem.RandomVolume != 0f)
        {
            // A volume of 0.9 with a spread of 0.2 draws from 0.7 to 1.1, and draws above 1 become
            // 1. Without a spread the volume is used unclamped.
            subItemVolume = Math.Clamp(subItemVolume + EngineRandom.Range(-subItem.RandomVolume, subItem.RandomVolume), 0f, 1f);
        }

        // Leaves out the variant's own volume, which the sound object receives separately: 0.5
        // main, 0.8 category and 0.5 item give 0.2. The skip below comes before the pool is
        // touched, so there is nothing to give back.
        float master = mainVolume * category.VolumeTotal * item.Volume;
        if (!PlayWithZeroVolume && subItemVolume * master <= 0f)
        {
            return null;
        }

        // The narrowest holder wins, item over category over the manager's default, and it
        // replaces the wider one whole instead of merging with it.
        LegacySoundSettings? settings = SoundSettings;
        if (category.SoundSettingsOverride != null)
        {
            settings = category.SoundSettingsOverride;
        }

        if (item.SoundSettingsOverride != null)
        {
            settings = item.SoundSettingsOverride;
        }

        GameObject instance = ObjectPoolHelper.Clone(template.GameObject, true);
        instance.Transform.SetPositionAndRotation(worldPosition, Quaternion.Identity);
        if (!item.DestroyOnLoad)
        {
            DontDestroyOnLoad(instance);
        }

        instance.Transform.SetParent(parentObj != null ? parentObj.Transform : Transform);
        SoundObject? soundObject = instance.GetComponent<SoundObject>();
        if (soundObject == null)
        {
            Log.Error("missing prefab for sound : " + category.Name + "/" + item.Name + "   with type : " + kind);
            ObjectPoolHelper.ReturnToPool(instance);
            return null;
        }

        instance.Name = "SoundObject:" + subItem.Name;
        soundObject.SubItem = subItem;
        // Must come before the assignments below, so that the item's distances and the computed
        // volume, loop, pan and pitch replace the copied values.
        soundObject.ApplySettings(settings);
        if (item.overrideAudioSourceSettings)
        {
            soundObject.MinDistance = item.audioSource_MinDistance;
            soundObject.MaxDistance = item.audioSource_MaxDistance;
        }

        soundObject.Volume = subItemVolume;
        soundObject.MasterVolume = master;
        soundObject.Loop = item.Loop == SoundLoopMode.LoopSubitem;
        soundObject.Pan = subItem.Pan2D;
        soundObject.Pitch = subItem.GetPitch();

        // Stamped so that the instance limit stops the oldest play.
        soundObject.StartPlayingTime = (float)systemTime;
        // The delays add up: a random delay of 0.4, a variant delay of 0.1 and an item delay of
        // 0.2 start the sound after 0.3 to 0.7 seconds.
        float delay = (subItem.RandomDelay > 0f ? EngineRandom.Range(0f, subItem.RandomDelay) : 0f) + subItem.Delay + item.Delay;
        soundObject.Play(delay, subItem.FadeIn);
        return soundObject;
    }

    /// <summary>The template for a variant kind; null for <see cref="SoundClipType.Unknown"/> or an unset template.</summary>
    public SoundObject? GetPrefabForSoundType(SoundClipType clipType) => clipType switch
    {
        SoundClipType.Clip => SimpleSoundPrefab,
        SoundClipType.StreamingClip => StreamingSoundPrefab,
        SoundClipType.Native => NativeSoundPrefab,
        _ => null,
    };

    /// <summary>
    /// On false the position is only the default value and must not be used. On true it is the
    /// listener's position moved by its forward vector.
    /// </summary>
    private static bool TryGetListenerFront(out Vector3 position)
    {
        AudioListener? listener = GetCurrentAudioListener();
        if (listener == null)
        {
            Log.Warning("No AudioListener found in the scene");
            position = default;
            return false;
        }

        position = listener.Transform.Position + listener.Transform.Forward;
        return true;
    }
}
