/*
 * Drives the result screen as a chain of delayed steps over shared counters and flags. Initialize
 * stores the inputs, resets the view and schedules SetStars; each star ends in FillRewardProgress,
 * which counts it and starts GiveRewardToUser when the goal is met exactly. OnUnlockPopupClosed
 * then loads the next item. SwitchStarsToCoins needs both canSwitchStars and wasStarsGot, so the
 * player's step and the popup's close step both call it. The coins handlers pay and schedule Hide.
 * Button and widget events arrive only while the screen is enabled.
 */
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Foundation.Util;
using Anvilory.Framework.Sound.Service;
using Anvilory.Framework.UiKit.Items;
using Anvilory.Framework.UiKit.Managers;
using Anvilory.Framework.UiKit.Money;
using Anvilory.Framework.UiKit.Popups;
using Anvilory.Framework.UiKit.RewardedVideo;
using Anvilory.Framework.UiKit.Sound;
using Anvilory.Framework.UiKit.Tweens;

namespace Anvilory.Framework.UiKit.Screens;

/// <summary>
/// The level result with stars: earned stars pop in and fill the progress picture of the next unlockable item, a video
/// offers three bonus stars, a completed item opens the "Unlock" popup, then the coins part pays the level's coins (a
/// second video multiplies them) with a coin flight and hides the screen. Delays and sequences run in unscaled time and
/// are bound to the screen. Main thread only.
/// </summary>
public partial class UiScreenResultUnlock : UiScreen
{
    public const string StarsButtonPlacement = "ResultCoinsReward";
    public const string CoinsButtonPlacement = "ResultStarsReward";
    public const string StarsRewardName = "stars";
    public const string CoinsRewardName = "coins";
    public const int StarsRewardCount = 3;

    private const string StarsCountFormat = "{0}/{1}";
    private const string MultiplierFormat = "x{0}";

    public GameObject? starsRoot;
    public List<LevelCompleteStar> stars = [];
    public AnimationCurve? starsScaleCurve;
    /// <summary>
    /// Length of both the slot fade and one star's growth. SetStars also uses it as the start time
    /// of the first star, so the slots are fully visible before a star appears.
    /// </summary>
    public float starsAnimationDuration = 0.3f;
    /// <summary>
    /// Gap between the starts of neighbouring earned stars, and also between the three bonus star
    /// flights.
    /// </summary>
    public float starsAnimationTimeOffset = 0.1f;
    public CoinsFlightController? starsFlightController;
    public CompositeRewardedVideoButton? coinsRewardedButton;
    public CompositeRewardedVideoButton? starsRewardedButton;
    public GameObject? coinsRewardedButtonObject;
    public GameObject? starsRewardedButtonObject;
    public CanvasGroup? coinsRewardButtonGroup;
    public CanvasGroup? starsRewardButtonGroup;
    /// <summary>
    /// Used as the length of the button group fades, not as a wait before them.
    /// </summary>
    public float buttonShowHideDelay = 0.2f;
    public Text? moneyRewardMultiplierLabel;
    public Button? starsContinueButton;
    public GameObject? starsRewardRoot;
    public Transform? shapeImageTransform;
    public Image? rewardImage;
    public Image? rewardBackImage;
    public Text? starsCountLabel;
    public AnimationCurve? receiveCurve;
    public float receiveScale = 1.15f;
    public float receiveDuration = 0.6f;
    public List<ParticleSystem> startParticles = [];
    public ParticleSystem? rewardParticle;
    public List<SoundSettings?> starSounds = [];
    public SoundSettings? fireworks;
    public SoundSettings? confettiDropSound;
    public MoneyWidget? moneyWidget;
    public GameObject? moneyRewardComponent;
    public Text? moneyRewardLabel;
    public float starsAppearanceDelay = 1.5f;
    public float unlockPopupDelay = 1f;
    public float screenHideDelay = 1f;
    /// <summary>
    /// Counted from the start of the third bonus star, not from the end of the video.
    /// </summary>
    public float screenSwitchDelay = 1f;
    /// <summary>
    /// Fallback pictures for an item without its own; the front one also goes to the unlock popup.
    /// </summary>
    public Sprite? errorSpriteBack;
    public Sprite? errorSpriteFront;

    protected IUiManager? uiManager;
    protected ISoundManager? soundManager;
    protected IStatisticsManager? statisticsManager;
    protected RewardImageSettings? rewardImageSettings;
    protected int starsReward;
    /// <summary>
    /// Stars the current item needs. Zero or less means there is no item to fill, and stars are
    /// then counted without being drawn.
    /// </summary>
    protected int starsToUnlock;
    protected int coinsReward;
    /// <summary>
    /// Can run past starsToUnlock while an unlock is pending; the surplus carries over to the next
    /// item.
    /// </summary>
    protected int currentStarsCount;
    protected int coinsRewardMultiplier;
    /// <summary>
    /// Decides which stars-part button is shown and whether an earned star flies before it is
    /// counted or is counted at once.
    /// </summary>
    protected bool isStarsRewardActive;
    /// <summary>
    /// Cleared while a completed item waits for its popup to close, which holds back the coins
    /// part.
    /// </summary>
    protected bool canSwitchStars;
    /// <summary>
    /// Set once the player has taken the bonus stars or declined them, and kept until the next
    /// Initialize.
    /// </summary>
    protected bool wasStarsGot;
    protected Func<RewardImageSettings?>? nextRewardImageSettings;
    /// <summary>
    /// Can be asked several times for one item, by the availability check and again when the popup
    /// closes, so it must not advance just by being called.
    /// </summary>
    protected Func<int>? nextShapeStarsCount;
    /// <summary>
    /// Receives changes, not totals: plus one per star, minus the goal on an unlock, and zero on
    /// the redraw after it. The running sum matches the change in currentStarsCount.
    /// </summary>
    protected Action<int>? onGetStars;
    protected Action? onRewardComplete;
    protected Action? onScreenHide;

    // The pulse in play and the scale it returns to, so pulses in quick succession never leave the picture enlarged.
    private Tween? pulseTween;
    private Vector3 pulseBaseScale = Vector3.One;

    /// <summary>Stars collected towards the current item.</summary>
    public int CurrentStarsCount => currentStarsCount;

    public int StarsToUnlock => starsToUnlock;

    public int CoinsReward => coinsReward;

    public bool IsStarsRewardActive => isStarsRewardActive;

    /// <summary>
    /// This and the next two services are looked up on first use and then kept; while a lookup
    /// gives null, it is repeated on the next access.
    /// </summary>
    protected IUiManager? UiManagerService => uiManager ??= Services.GetService<IUiManager>();

    protected ISoundManager? SoundManager => soundManager ??= Services.GetService<ISoundManager>();

    protected IStatisticsManager? StatisticsManager => statisticsManager ??= Services.GetService<IStatisticsManager>();

    /// <summary>
    /// Sets the screen up and starts the stars part. <paramref name="starsEarned"/> is at most the number of star slots;
    /// both functions are required.
    /// </summary>
    public virtual void Initialize(
        int currentStars,
        int starsEarned,
        int currentShapeStarsCount,
        Func<int> nextShapeStars,
        int coins,
        int coinsMultiplier,
        RewardImageSettings? imageSettings,
        Func<RewardImageSettings?> nextImageSettings,
        Action<int>? onStars,
        Action? onComplete,
        Action? onHide)
    {
        // Arguments are checked before a field changes, so a rejected call leaves the screen as it
        // was. The upper bound matters because SetStars indexes the star slots by the earned
        // count.
        ArgumentNullException.ThrowIfNull(nextShapeStars);
        ArgumentNullException.ThrowIfNull(nextImageSettings);
        ArgumentOutOfRangeException.ThrowIfNegative(starsEarned);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(starsEarned, stars.Count);

        canSwitchStars = true;
        wasStarsGot = false;
        // The passed count must not include starsEarned: earned stars are added one by one as they
        // appear, so including them here would count them twice.
        currentStarsCount = currentStars;
        starsReward = starsEarned;
        starsToUnlock = currentShapeStarsCount;
        nextShapeStarsCount = nextShapeStars;
        coinsReward = coins;
        coinsRewardMultiplier = coinsMultiplier;
        rewardImageSettings = imageSettings;
        nextRewardImageSettings = nextImageSettings;
        onGetStars = onStars;
        onRewardComplete = onComplete;
        onScreenHide = onHide;

        SetGroupAlpha(coinsRewardButtonGroup, 0f);
        SetGroupAlpha(starsRewardButtonGroup, 0f);
        SetInteractable(starsRewardedButton, false);

        IStatisticsManager? statistics = StatisticsManager;
        if (moneyWidget != null && statistics != null)
        {
            moneyWidget.MoneyCount = statistics.SoftCurrency;
        }

        if (coinsRewardedButton != null)
        {
            coinsRewardedButton.Initialize(CoinsButtonPlacement);
        }

        if (starsRewardedButton != null)
        {
            starsRewardedButton.Initialize(StarsButtonPlacement);
        }

        // Needs the counts and nextShapeStarsCount set above, and must come before
        // SwitchScreenComponents, which reads the flag it sets.
        SetStarsRewardAvailability();

        if (shapeImageTransform != null)
        {
            pulseBaseScale = shapeImageTransform.LocalScale;
        }

        if (rewardImage != null)
        {
            rewardImage.FillAmount = Fill(currentStarsCount, starsToUnlock);
        }

        SetLabel(moneyRewardMultiplierLabel, string.Format(MultiplierFormat, coinsRewardMultiplier));
        SetRewardImage(imageSettings?.rewardImage, imageSettings?.rewardBackImage);
        SetLabel(starsCountLabel, string.Format(StarsCountFormat, currentStarsCount, starsToUnlock));
        SwitchScreenComponents(true);
        ResetStars();

        foreach (ParticleSystem effect in startParticles)
        {
            KitTweens.Replay(effect);
            KitSound.Play(SoundManager, confettiDropSound);
        }

        KitTweens.After(this, starsAppearanceDelay, SetStars);
    }

    /// <summary>Hides the screen through the screen manager, then runs the hide callback.</summary>
    public virtual void Hide()
    {
        // The callback below runs even when no UI manager or screen manager is found.
        UiManagerService?.ScreenManager?.HideCurrent();
        onScreenHide?.Invoke();
    }

    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        if (coinsRewardedButton != null)
        {
            coinsRewardedButton.OnSkipButtonClick += CoinsRewardedButton_OnSkipButtonClick;
            coinsRewardedButton.OnRewardedVideoButtonShow += CoinsRewardedButton_OnRewardButtonClick;
        }

        if (starsRewardedButton != null)
        {
            starsRewardedButton.OnSkipButtonClick += StarsRewardedButton_OnSkipButtonClick;
            starsRewardedButton.OnRewardedVideoButtonShow += StarsRewardedButton_OnRewardButtonClick;
        }

        if (starsContinueButton != null)
        {
            // The plain continue button shares the video button's skip handler, since both mean
            // going on without the bonus stars.
            starsContinueButton.OnClick.AddListener(StarsRewardedButton_OnSkipButtonClick);
        }

        if (moneyWidget != null)
        {
            moneyWidget.OnFlightEnd += MoneyWidget_OnFlightEnd;
        }
    }

    /// <summary>
    /// Mirrors HandleEnabled handler for handler. One left subscribed would run twice per event
    /// after the next enabling, and for the coins button that would mean a double payout.
    /// </summary>
    protected override void HandleDisabled()
    {
        base.HandleDisabled();
        if (coinsRewardedButton != null)
        {
            coinsRewardedButton.OnSkipButtonClick -= CoinsRewardedButton_OnSkipButtonClick;
            coinsRewardedButton.OnRewardedVideoButtonShow -= CoinsRewardedButton_OnRewardButtonClick;
        }

        if (starsRewardedButton != null)
        {
            starsRewardedButton.OnSkipButtonClick -= StarsRewardedButton_OnSkipButtonClick;
            starsRewardedButton.OnRewardedVideoButtonShow -= StarsRewardedButton_OnRewardButtonClick;
        }

        if (starsContinueButton != null)
        {
            starsContinueButton.OnClick.RemoveListener(StarsRewardedButton_OnSkipButtonClick);
        }

        if (moneyWidget != null)
        {
            moneyWidget.OnFlightEnd -= MoneyWidget_OnFlightEnd;
        }
    }

    /// <summary>Fades the star slots in and grows the earned stars one after another, each adding to the progress.</summary>
    protected virtual void SetStars()
    {
        KitSound.Play(SoundManager, fireworks);
        ResetStars();

        Sequence sequence = Tweening.Sequence().SetTarget(this).SetUpdate(true);
        foreach (LevelCompleteStar star in stars)
        {
            if (star.back != null)
            {
                sequence.Insert(0f, star.back.DOFade(1f, starsAnimationDuration));
            }
        }

        for (int k = 0; k < starsReward; k++)
        {
            // A copy for each pass: the lambdas run later, when the shared loop variable k would
            // already equal starsReward.
            int index = k;
            // With the default timings and three stars, growth starts at 0.3, 0.4 and 0.5 seconds
            // and ends at 0.6, 0.7 and 0.8, so the stars overlap.
            float at = starsAnimationDuration + (starsAnimationTimeOffset * k);
            Image? icon = stars[k].icon;
            if (icon != null)
            {
                sequence.Insert(at, icon.Transform.DOScale(1f, starsAnimationDuration).EaseBy(starsScaleCurve).OnComplete(() => UpdateProgress(index)));
            }
            else
            {
                // A slot without an icon still counts its star, at the moment its growth would
                // have ended.
                sequence.InsertCallback(at + starsAnimationDuration, () => UpdateProgress(index));
            }
        }

        // The button group fades in only after the last star has finished growing.
        sequence.OnComplete(() =>
        {
            if (starsRewardButtonGroup != null)
            {
                starsRewardButtonGroup.DOFade(1f, buttonShowHideDelay).SetTarget(this).SetUpdate(true);
            }
        });
        SetInteractable(starsRewardedButton, true);
    }

    protected virtual void UpdateProgress(int starIndex)
    {
        if (starIndex < starSounds.Count)
        {
            KitSound.Play(SoundManager, starSounds[starIndex]);
        }

        if (starIndex < stars.Count)
        {
            KitTweens.Replay(stars[starIndex].particle);
        }

        // Without the bonus offer the star is counted right here. With it, the star is counted
        // when its flight reports back, so the count can lag behind the star's growth.
        if (!isStarsRewardActive)
        {
            FillRewardProgress(1);
            return;
        }

        Image? icon = starIndex < stars.Count ? stars[starIndex].icon : null;
        FlyStar(icon != null ? icon.Transform : Transform);
    }

    protected virtual void FillRewardProgress(int starsCount)
    {
        // Counting and reporting come before the early return, so stars beyond the goal are kept
        // for the next item even though they are not drawn.
        currentStarsCount += starsCount;
        onGetStars?.Invoke(starsCount);
        // With a goal of 5 and 4 held, three stars make 5, 6 and 7: the first completes the item,
        // the other two leave here. Surplus stars therefore do not start a second unlock while one
        // is pending.
        if (starsToUnlock < currentStarsCount || starsToUnlock <= 0)
        {
            return;
        }

        if (rewardImage != null)
        {
            rewardImage.FillAmount = Fill(currentStarsCount, starsToUnlock);
        }

        SetLabel(starsCountLabel, string.Format(StarsCountFormat, currentStarsCount, starsToUnlock));
        Pulse();
        // Relies on stars arriving one at a time, or zero for a redraw; a larger step could jump
        // over the exact match and the item would not unlock.
        if (currentStarsCount == starsToUnlock)
        {
            GiveRewardToUser();
        }
    }

    /// <summary>Celebrates the completed item and, after the unlock delay, opens the "Unlock" popup with its picture.</summary>
    protected virtual void GiveRewardToUser()
    {
        // Holds SwitchStarsToCoins back until OnUnlockPopupClosed sets the flag again, so the
        // coins part cannot start under the popup.
        canSwitchStars = false;
        KitTweens.Restart(rewardParticle);
        KitSound.Play(SoundManager, confettiDropSound);
        KitTweens.After(this, unlockPopupDelay, () =>
        {
            // The goal is subtracted only after the delay, when stars that landed meanwhile are
            // already in the count: 7 collected against a goal of 5 leaves 2 for the next item.
            int unlocked = starsToUnlock;
            currentStarsCount -= unlocked;
            onGetStars?.Invoke(-unlocked);
            Sprite? current = rewardImageSettings?.rewardImage;
            Sprite? picture = current != null ? current : errorSpriteFront;
            ShowUnlockPopup(picture, OnUnlockPopupClosed);
        });
    }

    protected virtual void SwitchScreenComponents(bool isStarsPart)
    {
        KitTweens.SetActive(starsRoot, isStarsPart);
        KitTweens.SetActive(shapeImageTransform, isStarsPart);
        KitTweens.SetActive(starsRewardedButtonObject, isStarsPart && isStarsRewardActive);
        KitTweens.SetActive(starsContinueButton, isStarsPart && !isStarsRewardActive);
        KitTweens.SetActive(moneyRewardComponent, !isStarsPart);
        KitTweens.SetActive(coinsRewardedButtonObject, !isStarsPart);
    }

    protected virtual void SetRewardImage(Sprite? rewardSprite, Sprite? rewardBackSprite)
    {
        if (rewardImage != null)
        {
            rewardImage.Sprite = rewardSprite != null ? rewardSprite : errorSpriteFront;
        }

        if (rewardBackImage != null)
        {
            rewardBackImage.Sprite = rewardBackSprite != null ? rewardBackSprite : errorSpriteBack;
        }
    }

    protected virtual void StartBonusStarsAnimation() =>
        FlyStar(starsRewardedButton != null ? starsRewardedButton.Transform : Transform);

    /// <summary>Gives way to the coins part, once the player is done with the stars and no unlock is pending.</summary>
    protected virtual void SwitchStarsToCoins()
    {
        // A call that comes too early is dropped, not queued. If an unlock is pending, the popup's
        // close step calls again, and wasStarsGot still remembers the player's earlier choice.
        if (!canSwitchStars || !wasStarsGot)
        {
            return;
        }

        SetInteractable(coinsRewardedButton, true);
        SetLabel(moneyRewardLabel, coinsReward.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SwitchScreenComponents(false);
        Sequence sequence = Tweening.Sequence().SetTarget(this).SetUpdate(true);
        if (starsRewardButtonGroup != null)
        {
            sequence.Append(starsRewardButtonGroup.DOFade(0f, buttonShowHideDelay));
        }
        else
        {
            // Without a stars group an equal pause takes the place of its fade, so the coins group
            // appears at the same time either way.
            sequence.AppendInterval(buttonShowHideDelay);
        }

        if (coinsRewardButtonGroup != null)
        {
            sequence.Append(coinsRewardButtonGroup.DOFade(1f, buttonShowHideDelay));
        }
    }

    protected virtual void SetStarsRewardAvailability()
    {
        // Bonus stars are offered only while they can still count: the item stays incomplete after
        // the earned stars, or another one follows. With a goal of 5 and 3 earned, holding 1 gives
        // 4 and the offer stands; holding 4 gives 7, so it depends on the next goal being above
        // zero.
        isStarsRewardActive = starsToUnlock >= 1
            && (currentStarsCount + starsReward < starsToUnlock || (nextShapeStarsCount != null && nextShapeStarsCount() > 0));
        KitTweens.SetActive(starsRewardRoot, isStarsRewardActive);
        KitTweens.SetActive(starsRewardedButtonObject, isStarsRewardActive);
        KitTweens.SetActive(starsContinueButton, !isStarsRewardActive);
    }

    /// <summary>A hook for subclasses that report the two videos' outcomes.</summary>
    protected virtual void SendAnalyticsEvent(RewardedVideoShowingAdsState buttonState, AdActionResultType resultType, float reward, string rewardName, string placement)
    {
    }

    protected virtual void CoinsRewardedButton_OnRewardButtonClick(RewardedVideoShowingAdsState adsState, AdActionResultType type, float reward)
    {
        if (type != AdActionResultType.Success)
        {
            return;
        }

        // Must come before the skip handler, which pays whatever coinsReward holds: 100 coins with
        // a multiplier of 3 are paid as 300.
        coinsReward *= coinsRewardMultiplier;
        SendAnalyticsEvent(adsState, AdActionResultType.Success, reward, CoinsRewardName, CoinsButtonPlacement);
        CoinsRewardedButton_OnSkipButtonClick();
    }

    protected virtual void StarsRewardedButton_OnRewardButtonClick(RewardedVideoShowingAdsState adsState, AdActionResultType type, float reward)
    {
        // Reports each outcome, including a failed one, whereas the coins handler reports only
        // success.
        SendAnalyticsEvent(adsState, type, StarsRewardCount, StarsRewardName, StarsButtonPlacement);
        if (type != AdActionResultType.Success)
        {
            return;
        }

        wasStarsGot = true;
        SetInteractable(starsRewardedButton, false);
        // Three separate calls make the three bonus stars. StarsRewardCount only feeds the report
        // above, so changing the constant alone would not change what the player gets.
        StartBonusStarsAnimation();
        KitTweens.After(this, starsAnimationTimeOffset, StartBonusStarsAnimation);
        KitTweens.After(this, starsAnimationTimeOffset * 2f, StartBonusStarsAnimation);
        // With the default timings the flights start at 0, 0.1 and 0.2 seconds and the switch is
        // tried at 1.2. If an unlock is pending by then, the attempt is dropped and the popup's
        // close step makes the switch.
        KitTweens.After(this, (starsAnimationTimeOffset * 2f) + screenSwitchDelay, SwitchStarsToCoins);
    }

    /// <summary>Pays the coins into the soft currency with a coin flight and hides the screen after the hide delay.</summary>
    protected virtual void CoinsRewardedButton_OnSkipButtonClick()
    {
        // Also reached after a successful video, as the one paying step for both paths. The button
        // is turned off first because each run of this method adds the coins again.
        SetInteractable(coinsRewardedButton, false);
        IStatisticsManager? statistics = StatisticsManager;
        if (statistics != null)
        {
            // The payout is booked before the flight starts and does not depend on the flight
            // finishing.
            statistics.SoftCurrency += coinsReward;
        }

        KitTweens.Restart(rewardParticle);
        if (moneyWidget != null)
        {
            moneyWidget.CreateVisualMoney(moneyRewardComponent != null ? moneyRewardComponent.Transform : Transform, 0);
        }

        KitTweens.After(this, screenHideDelay, Hide);
    }

    protected virtual void StarsRewardedButton_OnSkipButtonClick()
    {
        wasStarsGot = true;
        SwitchStarsToCoins();
    }

    protected virtual void MoneyWidget_OnFlightEnd()
    {
        IStatisticsManager? statistics = StatisticsManager;
        if (moneyWidget != null && statistics != null)
        {
            // Reads the balance anew, since it already includes the payout; adding coinsReward
            // here would count it twice.
            moneyWidget.SetValueWithBounce(statistics.SoftCurrency);
        }
    }

    /// <summary>
    /// A count of 3 out of 9 fills a third. The cast prevents integer division, which would give 0
    /// until the goal is reached; a goal of zero or less shows as full.
    /// </summary>
    private static float Fill(int count, int needed) => needed > 0 ? Math.Clamp(count / (float)needed, 0f, 1f) : 1f;

    private static void SetInteractable(RewardedVideoButton? button, bool isOn)
    {
        if (button != null)
        {
            button.SetInteractable(isOn);
        }
    }

    private static void SetLabel(Text? label, string value)
    {
        if (label != null)
        {
            label.Value = value;
        }
    }

    private static void SetGroupAlpha(CanvasGroup? group, float alpha)
    {
        if (group != null)
        {
            group.Alpha = alpha;
        }
    }

    /// <summary>
    /// Hides the slots through zero alpha and zero scale rather than deactivating them, because
    /// these are the values SetStars fades and grows from.
    /// </summary>
    private void ResetStars()
    {
        foreach (LevelCompleteStar star in stars)
        {
            if (star.back != null)
            {
                star.back.Color = star.back.Color.SetA(0f);
            }

            if (star.icon != null)
            {
                star.icon.Transform.LocalScale = Vector3.Zero;
            }
        }
    }

    /// <summary>
    /// With a flight controller the star is counted in the callback handed to it; without one it is
    /// counted at once, so progress does not depend on the animation being set up.
    /// </summary>
    private void FlyStar(Transform from)
    {
        if (starsFlightController != null)
        {
            starsFlightController.ProcessCoinsAnimation(from, () => FillRewardProgress(1));
        }
        else
        {
            FillRewardProgress(1);
        }
    }

    private void Pulse()
    {
        if (shapeImageTransform == null)
        {
            return;
        }

        if (pulseTween != null && pulseTween.IsActive)
        {
            pulseTween.Kill();
            shapeImageTransform.LocalScale = pulseBaseScale;
        }

        // Two yoyo loops of half the duration make one pulse: by default 0.3 seconds up to 1.15
        // times the base scale and 0.3 seconds back.
        pulseTween = shapeImageTransform.DOScale(pulseBaseScale * receiveScale, receiveDuration / 2f)
            .EaseBy(receiveCurve)
            .SetLoops(2, LoopType.Yoyo)
            .SetUpdate(true)
            .SetTarget(this);
    }

    // Without a UI manager or a registered "Unlock" popup the closed step runs at once, so the screen never stalls.
    private void ShowUnlockPopup(Sprite? picture, Action onClosed)
    {
        UiPopupManager? popups = UiManagerService?.PopupManager;
        if (popups == null || !popups.ContainsItem(UiPopupType.Unlock))
        {
            onClosed();
            return;
        }

        bool initialized = false;
        popups.Show<UiPopupUnlock>(UiPopupType.Unlock, true, popup =>
        {
            if (popup is UiPopupUnlock unlock)
            {
                initialized = true;
                unlock.Initialize(picture, onClosed);
            }
        });
        // Covers a Show that hands over no UiPopupUnlock. The check relies on the callback running
        // before Show returns; a later callback would pass on a close step that has already run
        // here.
        if (!initialized)
        {
            onClosed();
        }
    }

    private void OnUnlockPopupClosed()
    {
        // The caller hears of the completed item before it is asked for the next one, so it can
        // move its own progress on in this callback. Asking first could return the item just
        // unlocked.
        onRewardComplete?.Invoke();
        RewardImageSettings? next = nextRewardImageSettings?.Invoke();
        SetRewardImage(next?.rewardImage, next?.rewardBackImage);
        rewardImageSettings = next;
        starsToUnlock = nextShapeStarsCount != null ? nextShapeStarsCount() : 0;
        // Must come before SwitchStarsToCoins: it can show a stars-part button again, which the
        // switch then hides.
        SetStarsRewardAvailability();
        // Adds no star but draws the leftover ones against the new goal: 2 left over for a goal of
        // 6 fill a third. With no next item the goal is 0 and the call returns before drawing.
        FillRewardProgress(0);
        canSwitchStars = true;
        SwitchStarsToCoins();
    }
}
