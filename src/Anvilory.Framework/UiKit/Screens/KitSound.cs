using Anvilory.Framework.Sound.Service;
using Anvilory.Framework.UiKit.Sound;

namespace Anvilory.Framework.UiKit.Screens;

/// <summary>Plays a kit screen's own sound through the framework's sound service.</summary>
public static class KitSound
{
    /// <summary>Adds the clip under its key when the service lacks it and plays it; nothing without a service or a key.</summary>
    public static void Play(ISoundManager? soundManager, SoundSettings? settings)
    {
        if (soundManager == null || settings == null || string.IsNullOrEmpty(settings.soundKey))
        {
            return;
        }

        soundManager.AddSoundAndPlay(settings.soundKey, settings.soundClip, null);
    }
}
