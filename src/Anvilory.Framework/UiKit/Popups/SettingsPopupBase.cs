using Anvilory.Framework.Foundation.Contracts;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Foundation.Contracts.Consent;
using Anvilory.Framework.Foundation.Events;
using Anvilory.Framework.Sound.Service;
using Anvilory.Framework.UiKit.Ads;
using Anvilory.Framework.UiKit.Items;
using Anvilory.Framework.UiKit.Managers;

namespace Anvilory.Framework.UiKit.Popups;

/// <summary>
/// The kit's settings popup (key "Settings"): vibration, music and sound switches kept in the statistics service, a
/// privacy button for the consent window, a close button, and interstitials when it opens and closes. Subclasses replace
/// the switch handlers; buttons are attached while enabled. Main thread only.
/// </summary>
public class SettingsPopupBase : UiPopup
{
    [SerializeField]
    protected Button? closeButton;

    [SerializeField]
    protected Button? privacyButton;

    [SerializeField]
    protected Button? vibrationButton;

    [SerializeField]
    protected GameObject? enabledVibrationObject;

    [SerializeField]
    protected GameObject? disabledVibrationObject;

    [SerializeField]
    protected Button? musicButton;

    [SerializeField]
    protected GameObject? enabledMusicObject;

    [SerializeField]
    protected GameObject? disabledMusicObject;

    [SerializeField]
    protected Button? soundButton;

    [SerializeField]
    protected GameObject? enabledSoundObject;

    [SerializeField]
    protected GameObject? disabledSoundObject;

    private IStatisticsManager? statisticsService;
    private ISoundManager? soundManager;
    private IUiManager? uiManager;

    // One delegate per handler, so detaching removes exactly what was attached; each dispatches to the most derived override.
    private Action? closeHandler;
    private Action? privacyHandler;
    private Action? vibrationHandler;
    private Action? musicHandler;
    private Action? soundHandler;

    public virtual IStatisticsManager? StatisticsService => KitServiceLookup.Remember(ref statisticsService);

    /// <summary>The statistics service's switch; true without one. Writing shows the switch's markers and publishes <see cref="VibrationValueChanged"/>.</summary>
    public virtual bool IsVibrationEnabled
    {
        get => StatisticsService?.IsVibrationEnabled ?? true;
        set
        {
            SetMarkers(enabledVibrationObject, disabledVibrationObject, value);
            IStatisticsManager? statistics = StatisticsService;
            if (statistics != null)
            {
                statistics.IsVibrationEnabled = value;
            }

            EventDispatcher.Dispatch(new VibrationValueChanged(value));
        }
    }

    /// <summary>The statistics service's switch; true without one. Writing also switches the sound service's music.</summary>
    public virtual bool IsMusicEnabled
    {
        get => StatisticsService?.IsMusicEnabled ?? true;
        set
        {
            SetMarkers(enabledMusicObject, disabledMusicObject, value);
            IStatisticsManager? statistics = StatisticsService;
            if (statistics != null)
            {
                statistics.IsMusicEnabled = value;
            }

            ISoundManager? sound = SoundManager;
            if (sound != null)
            {
                sound.IsMusicEnabled = value;
            }

            EventDispatcher.Dispatch(new MusicValueChanged(value));
        }
    }

    /// <summary>The statistics service's switch; true without one. Writing also switches the sound service's effects.</summary>
    public virtual bool IsSoundEnabled
    {
        get => StatisticsService?.IsSoundEnabled ?? true;
        set
        {
            SetMarkers(enabledSoundObject, disabledSoundObject, value);
            IStatisticsManager? statistics = StatisticsService;
            if (statistics != null)
            {
                statistics.IsSoundEnabled = value;
            }

            ISoundManager? sound = SoundManager;
            if (sound != null)
            {
                sound.IsSoundEnabled = value;
            }

            EventDispatcher.Dispatch(new SoundValueChanged(value));
        }
    }

    public Button? CloseButton => closeButton;

    public Button? PrivacyButton => privacyButton;

    public Button? VibrationButton => vibrationButton;

    public Button? MusicButton => musicButton;

    public Button? SoundButton => soundButton;

    protected ISoundManager? SoundManager => KitServiceLookup.Remember(ref soundManager);

    protected IUiManager? UiManager => KitServiceLookup.Remember(ref uiManager);

    /// <summary>Sets the template data of a popup built in code.</summary>
    public void ConfigureButtons(Button? close, Button? privacy)
    {
        closeButton = close;
        privacyButton = privacy;
    }

    /// <summary>Sets a switch's button and its on and off markers in a popup built in code.</summary>
    public void ConfigureVibration(Button? button, GameObject? enabledObject, GameObject? disabledObject) =>
        (vibrationButton, enabledVibrationObject, disabledVibrationObject) = (button, enabledObject, disabledObject);

    public void ConfigureMusic(Button? button, GameObject? enabledObject, GameObject? disabledObject) =>
        (musicButton, enabledMusicObject, disabledMusicObject) = (button, enabledObject, disabledObject);

    public void ConfigureSound(Button? button, GameObject? enabledObject, GameObject? disabledObject) =>
        (soundButton, enabledSoundObject, disabledSoundObject) = (button, enabledObject, disabledObject);

    // Replaces the item's creation steps: the popup keeps its template's camera and never changes its interactability.
    protected override void HandleCreated()
    {
        SetMarkers(enabledVibrationObject, disabledVibrationObject, IsVibrationEnabled);
        SetMarkers(enabledMusicObject, disabledMusicObject, IsMusicEnabled);
        SetMarkers(enabledSoundObject, disabledSoundObject, IsSoundEnabled);
    }

    /// <summary>Requests a popup by key as an overlay from the UI root, with the initialize callback and no show callbacks.</summary>
    protected virtual void ShowOverlayPopup(string popupType, Action<UiPopup?>? initializeCallback)
    {
        IUiManager? manager = UiManager;
        if (manager?.PopupManager != null)
        {
            manager.PopupManager.Show<UiPopup>(popupType, true, initializeCallback);
        }
    }

    protected virtual void CloseButton_OnClick()
    {
        IUiManager? manager = KitServiceLookup.Find<IUiManager>();
        if (manager?.PopupManager != null)
        {
            manager.PopupManager.HideCurrent();
        }
    }

    /// <summary>Opens the consent window while online; offline, the no-internet popup over this one.</summary>
    protected virtual void PrivacyButton_OnClick()
    {
        if (Application.InternetReachability != NetworkReachability.NotReachable)
        {
            ConsentWindow?.ShowCmpWindowFromSettings();
            return;
        }

        IUiManager? manager = KitServiceLookup.Find<IUiManager>();
        if (manager?.PopupManager != null)
        {
            manager.PopupManager.Show<NoInternetPopupBase>(UiPopupType.NoInternet, true);
        }
    }

    protected virtual void VibrationButton_OnClick() => IsVibrationEnabled = !IsVibrationEnabled;

    protected virtual void MusicButton_OnClick() => IsMusicEnabled = !IsMusicEnabled;

    protected virtual void SoundButton_OnClick() => IsSoundEnabled = !IsSoundEnabled;

    protected virtual void SettingsOpenAd_OnShow(AdActionResultType result)
    {
    }

    protected virtual void SettingsHideAd_OnShow(AdActionResultType result)
    {
    }

    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        closeHandler ??= () => CloseButton_OnClick();
        privacyHandler ??= () => PrivacyButton_OnClick();
        vibrationHandler ??= () => VibrationButton_OnClick();
        musicHandler ??= () => MusicButton_OnClick();
        soundHandler ??= () => SoundButton_OnClick();
        Attach(closeButton, closeHandler);
        Attach(privacyButton, privacyHandler);
        Attach(vibrationButton, vibrationHandler);
        Attach(musicButton, musicHandler);
        Attach(soundButton, soundHandler);
        if (privacyButton != null)
        {
            privacyButton.GameObject.SetActive(ConsentWindow?.IsCmpAvailableForUser == true);
        }
    }

    protected override void HandleDisabled()
    {
        base.HandleDisabled();
        Detach(closeButton, closeHandler);
        Detach(privacyButton, privacyHandler);
        Detach(vibrationButton, vibrationHandler);
        Detach(musicButton, musicHandler);
        Detach(soundButton, soundHandler);
    }

    protected override void OnShow()
    {
        base.OnShow();
        KitServiceLookup.Find<IUiAdsController>()?.TryShowSettingsScreenShowInterstitial(SettingsOpenAd_OnShow);
    }

    protected override void OnHide()
    {
        base.OnHide();
        KitServiceLookup.Find<IUiAdsController>()?.TryShowSettingsScreenHideInterstitial(SettingsHideAd_OnShow);
    }

    private static IConsentWindow? ConsentWindow => KitServiceLookup.Find<IPrivacyManager>() as IConsentWindow;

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

    private static void Attach(Button? button, Action handler)
    {
        if (button != null)
        {
            button.OnClick.AddListener(handler);
        }
    }

    private static void Detach(Button? button, Action? handler)
    {
        if (button != null && handler != null)
        {
            button.OnClick.RemoveListener(handler);
        }
    }
}
