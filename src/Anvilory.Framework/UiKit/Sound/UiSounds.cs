using Anvilory.Framework.Foundation.Contracts;
using Anvilory.Framework.Sound.Service;
using Anvilory.Platform.Haptics;

namespace Anvilory.Framework.UiKit.Sound;

/// <summary>The play rule the UI sound player and the kit's default button sound share. Main thread.</summary>
internal static class UiSounds
{
    /// <summary>
    /// Plays the custom key when set; otherwise registers the clip under the key when the service lacks it and plays the
    /// key. Plays at the world origin, then the haptic when vibration is on.
    /// </summary>
    public static void Play(ISoundManager soundManager, IStatisticsManager? statistics, string? customKey, string? key, AudioClip? clip, HapticKind vibration)
    {
        string playKey;
        if (string.IsNullOrEmpty(customKey))
        {
            playKey = key ?? string.Empty;
            if (!soundManager.ContainsSound(playKey))
            {
                soundManager.AddSound(playKey, clip, null, false);
            }
        }
        else
        {
            playKey = customKey;
        }

        soundManager.Play(playKey, Vector3.Zero, null);
        if (statistics != null && statistics.IsVibrationEnabled)
        {
            HapticFeedback.Play(vibration);
        }
    }
}
