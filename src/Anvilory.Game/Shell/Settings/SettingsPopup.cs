using Anvilory.Framework.UiKit.Popups;
using Anvilory.Game.Contracts;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Settings;

/// <summary>
/// The kit's settings popup with its three switches bound to the game's own vibration and sounds services; a tap on the
/// background closes it. Created once by the popup manager and reused. Main thread.
/// </summary>
public sealed class SettingsPopup : SettingsPopupBase
{
    [SerializeField]
    private Button? backgroundCloseButton;

    private IVibrationService? vibrationService;
    private ISoundsService? soundsService;
    private Action? backgroundCloseHandler;

    public Button? BackgroundCloseButton => backgroundCloseButton;

    /// <summary>Sets the background button of a popup built in code.</summary>
    public void ConfigureBackground(Button? button) => backgroundCloseButton = button;

    protected override void Start()
    {
        base.Start();
        ServicesHub hub = ServicesHub.Instance;
        vibrationService = hub.Vibration;
        soundsService = hub.Sounds;
        RefreshVibration();
        RefreshMusic();
        RefreshSound();
    }

    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        backgroundCloseHandler ??= () => CloseButton_OnClick();
        if (backgroundCloseButton != null)
        {
            backgroundCloseButton.OnClick.AddListener(backgroundCloseHandler);
        }
    }

    protected override void HandleDisabled()
    {
        if (backgroundCloseButton != null && backgroundCloseHandler != null)
        {
            backgroundCloseButton.OnClick.RemoveListener(backgroundCloseHandler);
        }

        base.HandleDisabled();
    }

    protected override void VibrationButton_OnClick()
    {
        IVibrationService service = Vibration;
        service.IsVibrationDisabled = !service.IsVibrationDisabled;
        RefreshVibration();
    }

    protected override void MusicButton_OnClick()
    {
        ISoundsService service = Sounds;
        service.IsMuteMusic = !service.IsMuteMusic;
        RefreshMusic();
    }

    protected override void SoundButton_OnClick()
    {
        ISoundsService service = Sounds;
        service.IsMuteSfx = !service.IsMuteSfx;
        RefreshSound();
    }

    // A click can come before the first frame when the popup is shown and tapped in one frame.
    private IVibrationService Vibration => vibrationService ??= ServicesHub.Instance.Vibration;

    private ISoundsService Sounds => soundsService ??= ServicesHub.Instance.Sounds;

    private void RefreshVibration() => SetMarkers(enabledVibrationObject, disabledVibrationObject, !Vibration.IsVibrationDisabled);

    private void RefreshMusic() => SetMarkers(enabledMusicObject, disabledMusicObject, !Sounds.IsMuteMusic);

    private void RefreshSound() => SetMarkers(enabledSoundObject, disabledSoundObject, !Sounds.IsMuteSfx);

    private static void SetMarkers(GameObject? enabledObject, GameObject? disabledObject, bool isOn)
    {
        if (enabledObject != null)
        {
            enabledObject.SetActive(isOn);
        }

        if (disabledObject != null)
        {
            disabledObject.SetActive(!isOn);
        }
    }
}
