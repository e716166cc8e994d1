using Anvilory.Framework.Sound.Legacy.Registry;

namespace Anvilory.Framework.Sound.Legacy;

public sealed partial class LegacySoundsManager
{
    /// <summary>Plays the item as the current music in front of the listener, stopping the playing music with its fade-out.</summary>
    public static SoundObject? PlayMusic(string audioID)
    {
        LegacySoundsManager? manager = InstanceIfExist;
        if (manager == null)
        {
            return null;
        }

        SoundObject? music = manager.CurrentMusicOrNull;
        if (music != null && music.IsPlaying)
        {
            music.Stop(music.SubItem?.FadeOut ?? 0f);
        }

        manager.currentMusic = null;
        if (!TryGetListenerFront(out Vector3 position))
        {
            return null;
        }

        SoundObject? played = Play(audioID, position, null);
        if (played != null)
        {
            played.IsMusic = true;
            manager.currentMusic = played;
        }

        return played;
    }

    public static bool StopMusic(float fadeOut)
    {
        LegacySoundsManager? manager = InstanceIfExist;
        SoundObject? music = manager?.CurrentMusicOrNull;
        if (music == null)
        {
            return false;
        }

        music.Stop(fadeOut);
        manager!.currentMusic = null;
        return true;
    }

    public static bool PauseMusic(float fadeOut)
    {
        SoundObject? music = GetCurrentMusic();
        if (music == null)
        {
            return false;
        }

        music.Pause(true, string.Empty, fadeOut);
        return true;
    }

    /// <summary>False without current music or when it is not paused.</summary>
    public static bool UnpauseMusic(float fadeIn)
    {
        SoundObject? music = GetCurrentMusic();
        if (music == null || !music.IsPaused)
        {
            return false;
        }

        music.Pause(false, string.Empty, fadeIn);
        return true;
    }

    public static bool IsMusicPaused()
    {
        SoundObject? music = GetCurrentMusic();
        return music != null && music.IsPaused;
    }

    public static SoundObject? GetCurrentMusic() => InstanceIfExist?.CurrentMusicOrNull;

    /// <summary>Stops every playing instance of the item; true when there was one. An unknown item is logged and gives false.</summary>
    public static bool Stop(string audioID, float fadeOut)
    {
        if (!IsKnownItem(audioID))
        {
            return false;
        }

        SoundObject[] playing = GetPlayingAudioObjects(audioID, false);
        foreach (SoundObject soundObject in playing)
        {
            soundObject.Stop(fadeOut);
        }

        return playing.Length > 0;
    }

    /// <summary>Stops the item's playing instances directly under the parent; true when the item had any playing instance at all.</summary>
    public static bool Stop(string audioID, Transform parentTransform, float fadeOut)
    {
        if (!IsKnownItem(audioID))
        {
            return false;
        }

        SoundObject[] playing = GetPlayingAudioObjects(audioID, false);
        foreach (SoundObject soundObject in playing)
        {
            if (soundObject.CachedTransfrom.Parent == parentTransform)
            {
                soundObject.Stop(fadeOut);
            }
        }

        return playing.Length > 0;
    }

    public static void StopAllSounds(float fadeOut)
    {
        foreach (SoundObject soundObject in GetPlayingAudioObjects(string.Empty, true))
        {
            soundObject.Stop(fadeOut);
        }
    }

    /// <summary>Pauses, without fade and for the reason, every playing sound object of the category or a category below it.</summary>
    public static void PauseCategory(string categoryName, string pauseSource)
    {
        foreach (SoundObject soundObject in GetPlayingAudioObjects(string.Empty, false))
        {
            if (soundObject.DoesBelongToCategory(categoryName))
            {
                soundObject.Pause(true, pauseSource, 0f);
            }
        }
    }

    public static bool IsPlaying(string audioID) => GetPlayingAudioObjects(audioID, false).Length > 0;

    public static void SetCategoryVolume(string categoryName, float volume)
    {
        SoundsCategory? category = FindCategory(categoryName);
        if (category != null)
        {
            category.volume = volume;
        }
    }

    /// <summary>The category's own volume; 0 for an unknown category.</summary>
    public static float GetCategoryVolume(string categoryName) => FindCategory(categoryName)?.volume ?? 0f;

    /// <summary>
    /// The live sound objects that are playing (or paused, when asked) and, for a non-empty id, play that item, in
    /// registration order. A fresh array each call.
    /// </summary>
    public static SoundObject[] GetPlayingAudioObjects(string soundID, bool includePausedAudio)
    {
        matchesList.Clear();
        foreach (SoundObject soundObject in RegisteredComponentController.GetAllOfType<SoundObject>())
        {
            if (!soundObject.IsPlaying && !(includePausedAudio && soundObject.IsPaused))
            {
                continue;
            }

            if (!string.IsNullOrEmpty(soundID) && !string.Equals(soundObject.SoundID, soundID, StringComparison.Ordinal))
            {
                continue;
            }

            matchesList.Add(soundObject);
        }

        return [.. matchesList];
    }

    /// <summary>
    /// The names of the streamed variants that are playing or paused. The list is shared: the next call overwrites it.
    /// </summary>
    public static List<string> GetUsedAudioClipNames()
    {
        matchesListString.Clear();
        foreach (SoundObject soundObject in GetPlayingAudioObjects(string.Empty, true))
        {
            SoundSubItem? subItem = soundObject.SubItem;
            if (subItem != null && subItem.SubItemType == SoundClipType.StreamingClip)
            {
                matchesListString.Add(subItem.Name);
            }
        }

        return matchesListString;
    }

    // A music object handed out again by the pool for another sound is no longer the music.
    private SoundObject? CurrentMusicOrNull => currentMusic != null && currentMusic.IsMusic ? currentMusic : null;

    private static bool IsKnownItem(string audioID)
    {
        LegacySoundsManager? manager = InstanceIfExist;
        if (manager == null)
        {
            return false;
        }

        if (manager.GetAudioItem(audioID) == null)
        {
            Log.Warning("Audio item with name '" + audioID + "' does not exist");
            return false;
        }

        return true;
    }

    private static SoundsCategory? FindCategory(string categoryName)
    {
        LegacySoundsManager? manager = InstanceIfExist;
        if (manager == null)
        {
            return null;
        }

        SoundsCategory? category = manager.GetCategory(categoryName);
        if (category == null)
        {
            Log.Warning("No audio category with name " + categoryName);
        }

        return category;
    }
}
