/*
 * Runs a one-gift offer from Initialize through to the hide callback. Initialize stores the
 * callbacks, fills in the gift and enters AdsClaim. A successful video opens the safe, and after
 * OpenRevealDelay Reveal animates the icon and ends by entering Claim. The claim and skip handlers
 * set isReceived and then call HideScreen, which passes that flag to the caller. Button events
 * reach the screen only between HandleEnabled and HandleDisabled, which attach and detach the
 * handlers.
 */
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Sound.Service;
using Anvilory.Framework.UiKit.Chests;
using Anvilory.Framework.UiKit.Items;
using Anvilory.Framework.UiKit.RewardedVideo;
using Anvilory.Framework.UiKit.Sound;

namespace Anvilory.Framework.UiKit.Screens;

/// <summary>
/// One gift locked in a chest: a rewarded video opens it, the gift jumps out and a claim button shows; a skip leaves
/// without it. The caller grants the gift and hides the screen from <c>onScreenHide</c>. The reveal runs in unscaled
/// time and is bound to the screen. Main thread only.
/// </summary>
public class UiScreenSingleChest : UiScreen
{
    public const string GiftClaimText = "NEW {0}!";
    public const string RewardedButtonPlacement = "SingleChestReward";

    /// <summary>Seconds from a successful video to the reveal of the gift.</summary>
    public const float OpenRevealDelay = 1f;

    public RewardedVideoButton? rewardButton;
    public Text? headerGiftText;
    public GameObject? giftClaimPanel;
    public Button? claimButton;
    public Image? giftImage;
    public GameObject? giftOpenConfetti;
    public List<ParticleSystem> chestParticleSystems = [];
    public ParticleSystem? shineSystem;
    public GameObject? rewardPanel;
    public Image? rewardIcon;

    /// <summary>Idle motion of the revealed gift, started once it has landed.</summary>
    public DynamicElements.DynamicElementsSequence? iconIdleAnimation;
    public Safe? safe;
    public float shineScaleDelay = 0.2f;
    public AnimationCurve? iconJumpCurve;
    /// <summary>
    /// Both offsets are measured from the icon's resting height, not from each other: at rest on Y
    /// 0 the defaults peak at 100 and then 50.
    /// </summary>
    public float iconFirstJumpOffset = 100f;
    public float iconSecondJumpOffset = 50f;
    public float iconFirstJumpDuration = 0.4f;
    public float iconSecondJumpDuration = 0.4f;
    public float iconJumpDelay = 0.1f;
    public float iconScaleDuration = 0.1f;
    public SoundSettings? openChestSoundSettings;

    protected Action? onClaimedCallback;
    protected Action<bool>? onScreenHide;
    protected Action? onGiftOpenStart;
    /// <summary>
    /// The value HideScreen reports, so a handler has to set it before calling HideScreen.
    /// </summary>
    protected bool isReceived;
    protected string giftName = string.Empty;
    protected ISoundManager? soundManager;

    private State state;

    /// <summary>What the screen offers.</summary>
    public enum State
    {
        None = 0,
        Gifts = 1,
        AdsClaim = 2,
        Claim = 3,
    }

    public State CurrentState => state;

    public string GiftName => giftName;

    /// <summary>
    /// Looked up on first access and kept; while the lookup gives null, each access tries again.
    /// </summary>
    protected ISoundManager? SoundManager => soundManager ??= Services.GetService<ISoundManager>();

    private GameObject? RewardButtonObject => rewardButton != null ? rewardButton.GameObject : null;

    /// <summary>
    /// Call before the offer is shown. Null callbacks are skipped when their moment comes, and a
    /// null name becomes empty. The sprite goes to both giftImage and the rewardIcon that Reveal
    /// animates.
    /// </summary>
    public virtual void Initialize(Sprite? giftSprite, string? name, Action? onClaimed, Action<bool>? onHide, Action? onOpenStart)
    {
        KitTweens.SetActive(rewardPanel, false);
        if (shineSystem != null)
        {
            shineSystem.Stop();
        }

        if (rewardButton != null)
        {
            rewardButton.Initialize(RewardedButtonPlacement);
        }

        giftName = name ?? string.Empty;
        if (giftImage != null)
        {
            giftImage.Sprite = giftSprite;
        }

        if (rewardIcon != null)
        {
            rewardIcon.Sprite = giftSprite;
        }

        onClaimedCallback = onClaimed;
        onScreenHide = onHide;
        onGiftOpenStart = onOpenStart;
        if (headerGiftText != null)
        {
            // With giftName "Sword" the header reads "NEW Sword!".
            headerGiftText.Value = string.Format(GiftClaimText, giftName);
        }

        // Comes last, so the video button appears only after the gift and callbacks are in place.
        SetState(State.AdsClaim);
    }

    /// <summary>
    /// Shows at most one of the two buttons: the video button in AdsClaim, the claim button in
    /// Claim, neither in None or Gifts. Gifts hides the claim panel but leaves the confetti as it
    /// was, since this method only ever turns confetti on.
    /// </summary>
    public virtual void SetState(State newState)
    {
        state = newState;
        KitTweens.SetActive(RewardButtonObject, newState == State.AdsClaim);
        KitTweens.SetActive(claimButton, newState == State.Claim);
        KitTweens.SetActive(giftClaimPanel, newState != State.Gifts);
        if (newState != State.Gifts)
        {
            KitTweens.SetActive(giftOpenConfetti, true);
        }
    }

    /// <summary>Reports whether the gift was taken; hiding the screen is the callback's business.</summary>
    public virtual void HideScreen() => onScreenHide?.Invoke(isReceived);

    protected override void HandleDestroyed()
    {
        Tweening.Kill(GameObject);
        base.HandleDestroyed();
    }

    /// <summary>
    /// Pairs with HandleDisabled, so re-enabling the screen doesn't stack handlers. Replacing
    /// either button field while the screen is enabled would leave the old button subscribed.
    /// </summary>
    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        if (claimButton != null)
        {
            claimButton.OnClick.AddListener(ClaimButton_OnClick);
        }

        if (rewardButton != null)
        {
            rewardButton.OnSkipButtonClick += RewardedVideoButton_OnSkipButtonClick;
            rewardButton.OnRewardedVideoButtonShow += RewardedVideoButton_OnRewardedVideoButtonShow;
        }
    }

    protected override void HandleDisabled()
    {
        base.HandleDisabled();
        if (claimButton != null)
        {
            claimButton.OnClick.RemoveListener(ClaimButton_OnClick);
        }

        if (rewardButton != null)
        {
            rewardButton.OnSkipButtonClick -= RewardedVideoButton_OnSkipButtonClick;
            rewardButton.OnRewardedVideoButtonShow -= RewardedVideoButton_OnRewardedVideoButtonShow;
        }
    }

    /// <summary>A hook for subclasses that report the opening video.</summary>
    protected virtual void SendAnalyticsEvent(RewardedVideoShowingAdsState buttonState)
    {
    }

    protected virtual void ClaimButton_OnClick()
    {
        // The claim callback runs before the hide callback, so the caller hears of the claim while
        // the screen has not yet been reported as finished.
        onClaimedCallback?.Invoke();
        isReceived = true;
        HideScreen();
    }

    /// <summary>
    /// Hides at once with false and never invokes onClaimedCallback.
    /// </summary>
    protected virtual void RewardedVideoButton_OnSkipButtonClick()
    {
        isReceived = false;
        HideScreen();
    }

    protected virtual void RewardedVideoButton_OnRewardedVideoButtonShow(RewardedVideoShowingAdsState buttonState, AdActionResultType resultType, float reward)
    {
        // Any other result leaves the state and the video button untouched, so the offer stays
        // open.
        if (resultType != AdActionResultType.Success)
        {
            return;
        }

        SendAnalyticsEvent(buttonState);
        // Hidden directly, not through SetState: CurrentState stays AdsClaim until the reveal
        // completes, and no button shows meanwhile.
        KitTweens.SetActive(RewardButtonObject, false);
        if (safe != null)
        {
            safe.Open();
        }

        onGiftOpenStart?.Invoke();
        KitSound.Play(SoundManager, openChestSoundSettings);
        KitTweens.After(this, OpenRevealDelay, Reveal);
    }

    private void Reveal()
    {
        foreach (ParticleSystem effect in chestParticleSystems)
        {
            KitTweens.Replay(effect);
        }

        KitTweens.SetActive(rewardPanel, true);
        Sequence sequence = Tweening.Sequence().SetTarget(this).SetUpdate(true);
        if (rewardIcon != null)
        {
            Transform icon = rewardIcon.Transform;
            icon.LocalScale = Vector3.Zero;
            // Read once, before the jumps are built, so both peaks share one base height.
            float y0 = icon.LocalPosition.Y;
            sequence.Insert(0f, icon.DOScale(1f, iconScaleDuration));
            sequence.Insert(iconJumpDelay, Jump(icon, y0 + iconFirstJumpOffset, iconFirstJumpDuration));
            // Starts as the first jump ends. With the defaults the jumps run from 0.1 to 0.5 s and
            // from 0.5 to 0.9 s.
            sequence.Insert(iconJumpDelay + iconFirstJumpDuration, Jump(icon, y0 + iconSecondJumpOffset, iconSecondJumpDuration));
        }

        // Appended steps follow the last inserted tween: by default idle motion starts at 0.9 s
        // and the shine at 1.1 s. Without a rewardIcon they run at 0 and 0.2 s.
        sequence.AppendCallback(() =>
        {
            if (iconIdleAnimation != null)
            {
                iconIdleAnimation.RunSequence();
            }
        });
        sequence.AppendInterval(shineScaleDelay);
        sequence.AppendCallback(() =>
        {
            if (shineSystem != null)
            {
                shineSystem.Play();
            }
        });
        // Claiming becomes possible only here, by default about 2.1 s after the video succeeds: 1
        // s of delay plus 1.1 s of reveal.
        sequence.OnComplete(() => SetState(State.Claim));
    }

    // Up to the peak over half the jump's time, then back down.
    private Tween Jump(Transform icon, float peak, float duration) =>
        icon.DOLocalMoveY(peak, duration * 0.5f).EaseBy(iconJumpCurve, Ease.OutQuad).SetLoops(2, LoopType.Yoyo);
}
