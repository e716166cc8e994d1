using Anvilory.Framework.Sound.Service;
using Anvilory.Framework.UiKit.Items;
using Anvilory.Framework.UiKit.Managers;
using Anvilory.Framework.UiKit.Sound;

namespace Anvilory.Framework.UiKit.Popups;

/// <summary>
/// The kit's unlock popup (key "Unlock"): the picture of what was unlocked, its sound, a confetti burst and a continue
/// button that runs the stored callback, then closes the top popup. Main thread only.
/// </summary>
public class UiPopupUnlock : UiPopup
{
    [SerializeField]
    protected Button? continueButton;

    [SerializeField]
    protected Image? contentImage;

    [SerializeField]
    protected ParticleSystem? confetti;

    [SerializeField]
    protected SoundSettings openScreenSoundSettings = new();

    protected Action? onScreenHide;

    private ISoundManager? soundManager;
    private IUiManager? uiManager;
    private Action? hideHandler;

    public Button? ContinueButton => continueButton;

    public Image? ContentImage => contentImage;

    public ParticleSystem? Confetti => confetti;

    public SoundSettings OpenScreenSoundSettings => openScreenSoundSettings;

    public void ConfigureContent(Button? continueTarget, Image? image, ParticleSystem? confettiEffect, SoundSettings? sound)
    {
        continueButton = continueTarget;
        contentImage = image;
        confetti = confettiEffect;
        openScreenSoundSettings = sound ?? new SoundSettings();
    }

    /// <summary>Shows the picture, stores the callback, plays the opening sound and restarts the confetti.</summary>
    public virtual void Initialize(Sprite? image, Action? onScreenHide)
    {
        if (contentImage != null)
        {
            contentImage.Sprite = image;
        }

        this.onScreenHide = onScreenHide;
        if (!string.IsNullOrEmpty(openScreenSoundSettings.soundKey))
        {
            KitServiceLookup.Remember(ref soundManager)?.AddSoundAndPlay(openScreenSoundSettings.soundKey, openScreenSoundSettings.soundClip, null);
        }

        if (confetti != null)
        {
            confetti.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
            confetti.Play();
        }
    }

    /// <summary>Runs the stored callback first, then closes the top popup.</summary>
    public virtual void Hide()
    {
        onScreenHide?.Invoke();
        IUiManager? manager = KitServiceLookup.Remember(ref uiManager);
        if (manager?.PopupManager != null)
        {
            manager.PopupManager.HideCurrent();
        }
    }

    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        if (continueButton != null)
        {
            hideHandler ??= () => Hide();
            continueButton.OnClick.AddListener(hideHandler);
        }
    }

    protected override void HandleDisabled()
    {
        if (continueButton != null && hideHandler != null)
        {
            continueButton.OnClick.RemoveListener(hideHandler);
        }

        base.HandleDisabled();
    }
}
