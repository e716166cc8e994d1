using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts;
using Anvilory.Framework.Foundation.Util;
using Anvilory.Framework.Sound.Service;
using Anvilory.Platform.Haptics;

namespace Anvilory.Framework.UiKit.Sound;

/// <summary>Settings asset "UiSoundSettings": the kit-wide default button sound and haptic. Main thread.</summary>
public sealed class UiSoundSettings : ScriptableSingleton<UiSoundSettings>
{
    public string buttonDefaultSoundType = string.Empty;
    public string buttonDefaultSound = string.Empty;
    public string buttonDefaultCustomSoundKey = string.Empty;
    public HapticKind buttonDefaultVibrationType = HapticKind.None;
    public AudioClip? clip;

    [NonSerialized] private ISoundManager? soundManager;
    [NonSerialized] private IStatisticsManager? statisticsService;

    /// <summary>Plays the default button sound and haptic; silent when no sound service is registered.</summary>
    public void PlayButtonDefaultSound()
    {
        soundManager ??= Services.GetService<ISoundManager>();
        if (soundManager == null)
        {
            return;
        }

        statisticsService ??= Services.GetService<IStatisticsManager>();
        UiSounds.Play(soundManager, statisticsService, buttonDefaultCustomSoundKey, buttonDefaultSound, clip, buttonDefaultVibrationType);
    }

    /// <summary>The editor's sound groups.</summary>
    public static IReadOnlyList<string> GetSoundTypes() => UiSoundTypes.GetSoundTypes();

    /// <summary>The names of the selected default group, or empty.</summary>
    public IReadOnlyList<string> GetSoundsList() => UiSoundTypes.GetSoundsList(buttonDefaultSoundType);
}
