using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts;
using Anvilory.Framework.Sound.Service;
using Anvilory.Platform.Haptics;

namespace Anvilory.Framework.UiKit.Sound;

/// <summary>
/// Plays a UI object's sound (and haptic, when vibration is on) at its trigger, or the kit's default button sound.
/// Services are looked up on first use and kept once found. Main thread.
/// </summary>
public sealed class UiSoundPlayer : Behaviour, IPointerClickHandler
{
    public UiType uiType = UiType.Custom;
    public UiSoundTriggerType trigger = UiSoundTriggerType.OnClick;
    public string soundType = string.Empty;
    public string sound = string.Empty;
    public string customSoundKey = string.Empty;
    public HapticKind vibrationType = HapticKind.None;
    public AudioClip? clip;

    private ISoundManager? soundManager;
    private IStatisticsManager? statisticsService;

    /// <summary>What the player plays.</summary>
    public enum UiType
    {
        /// <summary>This player's own sound.</summary>
        Custom = 0,

        /// <summary>The kit's default button sound.</summary>
        Button = 1,
    }

    /// <summary>Whether the editor shows the player's own sound fields.</summary>
    public bool IsCustomType => uiType == UiType.Custom;

    /// <summary>
    /// Plays now. In Custom mode the clip is registered under <see cref="sound"/> when the service lacks the key, unless a
    /// custom key is set; nothing plays while no sound service is registered.
    /// </summary>
    public void Play()
    {
        if (uiType == UiType.Button)
        {
            UiSoundSettings.Instance.PlayButtonDefaultSound();
            return;
        }

        soundManager ??= Services.GetService<ISoundManager>();
        if (soundManager == null)
        {
            return;
        }

        statisticsService ??= Services.GetService<IStatisticsManager>();
        UiSounds.Play(soundManager, statisticsService, customSoundKey, sound, clip, vibrationType);
    }

    public void OnPointerClick(PointerEventData eventData) => PlayOn(UiSoundTriggerType.OnClick);

    /// <summary>The editor's sound groups.</summary>
    public static IReadOnlyList<string> GetSoundTypes() => UiSoundTypes.GetSoundTypes();

    public IReadOnlyList<string> GetSoundsList() => UiSoundTypes.GetSoundsList(soundType);

    protected override void OnEnable() => PlayOn(UiSoundTriggerType.OnEnabled);

    protected override void Start() => PlayOn(UiSoundTriggerType.OnStarted);

    protected override void OnDisable() => PlayOn(UiSoundTriggerType.OnDisabled);

    protected override void OnDestroy() => PlayOn(UiSoundTriggerType.OnDestroyed);

    private void PlayOn(UiSoundTriggerType moment)
    {
        if (trigger == moment)
        {
            Play();
        }
    }
}
