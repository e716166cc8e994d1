using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Foundation.Util;
using Anvilory.Framework.Sound.Service;
using Anvilory.Framework.UiKit.Ads;
using Anvilory.Framework.UiKit.Chests;
using Anvilory.Framework.UiKit.Items;
using Anvilory.Framework.UiKit.Money;
using Anvilory.Framework.UiKit.RewardedVideo;
using Anvilory.Framework.UiKit.Sound;
using Anvilory.Framework.UiKit.Tweens;

namespace Anvilory.Framework.UiKit.Screens;

/// <summary>
/// Nine closed chests opened one at a time with keys (the statistics service's key counter): each opening reveals the
/// next prize of a shuffled list whose best prize sits at a chosen opening. Out of keys, a video adds three; a keyless
/// tap asks for the nine-chest interstitial. The caller grants the prizes and hides the screen from <c>onScreenHide</c>.
/// Delays run in unscaled time and are bound to the screen. Main thread only.
/// </summary>
public class UiScreenChestRoom : UiScreen
{
    public const int MaxKeysValue = 3;
    public const string RewardedButtonPlacement = "9ChestsReward";
    public const int ChestsCount = 9;
    public const string InvalidPrizesMessage = "Settings are empty or have incorrect setup! Check UiScreenChetRoom chestPrizes list!";

    public CanvasGroup? noThanksGroup;
    public RewardedVideoAdvertisingButton? rewardVideoAdvertisingButton;
    public GameObject? buttonsRoot;
    public GameObject? rewardPanel;
    public Image? rewardIcon;
    public Image? bestPrizeIcon;
    public KeysPanel? keysPanel;
    public Button? getButton;
    public ParticleSystem? bestPrizeParticles;
    public ChestItem? chestItem;
    public Transform? chestTransform;
    public MoneyWidget? moneyWidget;
    public float screenAutomaticHideDuration = 1f;
    public float chestsAppearanceOffset = 0.1f;
    public float noThanksDelay = 1f;
    public float noThanksFadeDuration = 0.3f;
    public SoundSettings? openChestSoundSettings;
    public SoundSettings? keysShowSoundSettings;

    protected List<ChestItem> chests = [];
    protected int openedChests;
    protected int bestPrizeChestOpenIndex;
    protected bool mboxClosing;
    protected bool inInterstitialProgress;
    protected bool alreadyClosing;
    protected List<ChestPrize> chestScreenItems = [];
    protected Action<ChestPrize>? onClaimedCallback;
    protected Action? onScreenHide;
    protected IStatisticsManager? statisticsManager;
    protected IUiAdsController? uiAdsController;
    protected ISoundManager? soundManager;

    public MoneyWidget? MoneyWidget => moneyWidget;

    /// <summary>The chest copies of the current use, in creation order.</summary>
    public IReadOnlyList<ChestItem> Chests => chests;

    /// <summary>The prizes in opening order.</summary>
    public IReadOnlyList<ChestPrize> ChestScreenItems => chestScreenItems;

    public int OpenedChests => openedChests;

    public bool InInterstitialProgress => inInterstitialProgress;

    protected IStatisticsManager? StatisticsManager => statisticsManager ??= Services.GetService<IStatisticsManager>();

    protected IUiAdsController? UiAdsController => uiAdsController ??= Services.GetService<IUiAdsController>();

    protected ISoundManager? SoundManager => soundManager ??= Services.GetService<ISoundManager>();

    private int KeysCount => StatisticsManager?.CurrentKeysCount ?? 0;

    /// <summary>
    /// Sets the room up for nine prizes with exactly one best prize, all with pictures, the best revealed at opening
    /// <paramref name="bestPrizeOpenIndex"/> (0-based). A list that breaks this is logged in debug builds and used as it can be.
    /// </summary>
    public virtual void Initialize(IReadOnlyList<ChestPrize>? chestPrizes, int bestPrizeOpenIndex, Action<ChestPrize>? onClaimed, Action? onHide)
    {
        if (!IsValid(chestPrizes))
        {
            CustomDebug.LogError(InvalidPrizesMessage);
        }

        if (moneyWidget != null)
        {
            moneyWidget.Initialize();
        }

        openedChests = 0;
        bestPrizeChestOpenIndex = bestPrizeOpenIndex;
        onClaimedCallback = onClaimed;
        onScreenHide = onHide;
        mboxClosing = false;
        inInterstitialProgress = false;
        alreadyClosing = false;

        CreateChests();
        if (getButton != null)
        {
            getButton.OnClick.RemoveListener(GetButton_OnClick);
            getButton.OnClick.AddListener(GetButton_OnClick);
        }

        for (int i = 0; i < chests.Count; i++)
        {
            int index = i;
            ChestItem chest = chests[i];
            chest.Initialize();
            KitTweens.SetActive(chest.Safe, false);
            if (chest.Button != null)
            {
                chest.Button.OnClick.AddListener(() => Chest_OnClick(index));
            }
        }

        UpdatePanels();
        OrderPrizes(chestPrizes, bestPrizeOpenIndex);
        ShowBestPrize();
        KitTweens.SetActive(keysPanel, false);

        Sequence appearance = Tweening.Sequence().SetUpdate(true).SetTarget(this);
        for (int i = 0; i < chests.Count; i++)
        {
            ChestItem chest = chests[i];
            chest.TurnOffButtonUntilAnimationEvent();
            appearance.InsertCallback(chestsAppearanceOffset * i, () => KitTweens.SetActive(chest.Safe, true));
        }

        appearance.AppendCallback(UpdatePanels);
    }

    protected override void HandleDestroyed()
    {
        base.HandleDestroyed();
        Tweening.Kill(this);
    }

    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        if (rewardVideoAdvertisingButton != null)
        {
            rewardVideoAdvertisingButton.OnSkipButtonClick += RewardVideoButton_OnSkipButtonClick;
            rewardVideoAdvertisingButton.OnRewardedVideoButtonShow += RewardVideoButton_OnRewardedVideoButtonShow;
        }
    }

    protected override void HandleDisabled()
    {
        base.HandleDisabled();
        if (rewardVideoAdvertisingButton != null)
        {
            rewardVideoAdvertisingButton.OnSkipButtonClick -= RewardVideoButton_OnSkipButtonClick;
            rewardVideoAdvertisingButton.OnRewardedVideoButtonShow -= RewardVideoButton_OnRewardedVideoButtonShow;
        }

        if (getButton != null)
        {
            getButton.OnClick.RemoveAllListeners();
        }

        foreach (ChestItem chest in chests)
        {
            if (chest != null && chest.Button != null)
            {
                chest.Button.OnClick.RemoveAllListeners();
            }
        }
    }

    /// <summary>Asks for the nine-chest interstitial once at a time; the chest opens when the ad succeeded.</summary>
    protected virtual void TryToShowInterstitialForKeys(int chestIndex)
    {
        if (inInterstitialProgress)
        {
            return;
        }

        IUiAdsController? ads = UiAdsController;
        if (ads == null)
        {
            return;
        }

        inInterstitialProgress = true;
        ads.TryShowNineChestInterstitial(result =>
        {
            inInterstitialProgress = false;
            if (result == AdActionResultType.Success)
            {
                OpenChest(chestIndex);
                UpdatePanels();
            }
        });
    }

    /// <summary>Shows the keys panel while keys are held, the video and no-thanks buttons when they are not, and closes after the ninth opening.</summary>
    protected virtual void UpdatePanels()
    {
        if (mboxClosing)
        {
            return;
        }

        int keys = KeysCount;
        int opened = openedChests;
        if (keysPanel != null && (keys > 0) != keysPanel.GameObject.ActiveSelf)
        {
            if (keys <= 0)
            {
                KeysPanel panel = keysPanel;
                panel.Hide(() => panel.GameObject.SetActive(false));
            }
            else if (!keysPanel.GameObject.ActiveInHierarchy)
            {
                keysPanel.GameObject.SetActive(true);
                keysPanel.Show();
                KitSound.Play(SoundManager, keysShowSoundSettings);
            }
        }

        if (buttonsRoot != null)
        {
            bool wasActive = buttonsRoot.ActiveSelf;
            bool show = keys <= 0 && opened != ChestsCount;
            buttonsRoot.SetActive(show);
            if (show)
            {
                if (rewardVideoAdvertisingButton != null)
                {
                    rewardVideoAdvertisingButton.Initialize(RewardedButtonPlacement);
                }

                if (!wasActive)
                {
                    if (noThanksGroup != null)
                    {
                        noThanksGroup.Alpha = 0f;
                    }

                    KitTweens.After(this, noThanksDelay, NoThanksButtonAppearance);
                }
            }
        }

        // While the best-prize panel is open the close waits for its get button, which updates the panels again.
        if (!alreadyClosing && opened == ChestsCount)
        {
            KitTweens.SetActive(buttonsRoot, false);
            if (rewardPanel == null || !rewardPanel.ActiveSelf)
            {
                alreadyClosing = true;
                KitTweens.After(this, screenAutomaticHideDuration, HideScreen);
            }
        }
    }

    /// <summary>Opens the chest at a position with the prize of the next opening; prizes follow the openings, not the positions.</summary>
    protected virtual void OpenChest(int chestIndex)
    {
        ChestPrize? prize = openedChests < chestScreenItems.Count ? chestScreenItems[openedChests] : null;
        KitSound.Play(SoundManager, openChestSoundSettings);
        chests[chestIndex].Open(prize?.prizeSprite, () => OnChestOpened(prize), prize?.prizeValue ?? 0);
        openedChests++;
    }

    protected virtual void NoThanksButtonAppearance()
    {
        if (noThanksGroup != null)
        {
            noThanksGroup.DOFade(1f, noThanksFadeDuration).SetUpdate(true).SetTarget(this);
        }
    }

    /// <summary>Destroys the chest copies and runs the close callback; hiding the screen is the callback's business.</summary>
    protected virtual void HideScreen()
    {
        foreach (ChestItem chest in chests)
        {
            if (chest != null)
            {
                EngineObject.Destroy(chest.GameObject);
            }
        }

        chests.Clear();
        onScreenHide?.Invoke();
    }

    /// <summary>A hook for subclasses that report the keys video.</summary>
    protected virtual void SendAnalyticsEvent()
    {
    }

    protected virtual void RewardVideoButton_OnSkipButtonClick()
    {
        if (rewardVideoAdvertisingButton != null)
        {
            rewardVideoAdvertisingButton.StopRewardRequest();
        }

        HideScreen();
    }

    protected virtual void RewardVideoButton_OnRewardedVideoButtonShow(AdActionResultType type)
    {
        if (type != AdActionResultType.Success)
        {
            return;
        }

        SendAnalyticsEvent();
        IStatisticsManager? statistics = StatisticsManager;
        if (statistics != null)
        {
            statistics.CurrentKeysCount += MaxKeysValue;
        }

        UpdatePanels();
    }

    /// <summary>Sets the picture only when one is given.</summary>
    protected static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image != null && sprite != null)
        {
            image.Sprite = sprite;
        }
    }

    private static bool IsValid(IReadOnlyList<ChestPrize>? prizes) =>
        prizes != null
        && prizes.Count == ChestsCount
        && prizes.Count(p => p != null && p.chestPrizeType == ChestPrizeType.Best) == 1
        && prizes.All(p => p != null && p.prizeSprite != null);

    private void Chest_OnClick(int chestIndex)
    {
        if (keysPanel != null ? keysPanel.TrySpendKey() : TrySpendKeyWithoutPanel())
        {
            OpenChest(chestIndex);
        }
        else
        {
            TryToShowInterstitialForKeys(chestIndex);
        }
    }

    private bool TrySpendKeyWithoutPanel()
    {
        IStatisticsManager? statistics = StatisticsManager;
        if (statistics == null || statistics.CurrentKeysCount <= 0)
        {
            return false;
        }

        statistics.CurrentKeysCount--;
        return true;
    }

    private void GetButton_OnClick()
    {
        KitTweens.SetActive(rewardPanel, false);
        UpdatePanels();
    }

    // An opening beyond a short list has no prize: the chest opens empty and only the panels are updated.
    private void OnChestOpened(ChestPrize? prize)
    {
        if (prize == null)
        {
            UpdatePanels();
            return;
        }

        onClaimedCallback?.Invoke(prize);
        if (prize.chestPrizeType != ChestPrizeType.Best)
        {
            UpdatePanels();
            return;
        }

        SetSprite(rewardIcon, prize.prizeSprite);
        KitTweens.SetActive(rewardPanel, true);
        KitTweens.SetActive(bestPrizeParticles, true);
    }

    private void CreateChests()
    {
        foreach (ChestItem old in chests)
        {
            if (old != null)
            {
                EngineObject.Destroy(old.GameObject);
            }
        }

        chests.Clear();
        if (chestItem == null)
        {
            return;
        }

        for (int i = 0; i < ChestsCount; i++)
        {
            ChestItem copy = EngineObject.Instantiate(chestItem, chestTransform != null ? chestTransform : Transform);
            copy.GameObject.SetActive(true);
            chests.Add(copy);
        }
    }

    // The best prize is taken out, the rest shuffled, and the best put back at its opening (clamped into the list).
    private void OrderPrizes(IReadOnlyList<ChestPrize>? prizes, int bestIndex)
    {
        chestScreenItems = prizes != null ? prizes.Where(p => p != null).ToList() : [];
        int best = chestScreenItems.FindIndex(p => p.chestPrizeType == ChestPrizeType.Best);
        if (best < 0)
        {
            chestScreenItems.Shuffle();
            return;
        }

        ChestPrize bestPrize = chestScreenItems[best];
        chestScreenItems.RemoveAt(best);
        chestScreenItems.Shuffle();
        chestScreenItems.Insert(Math.Clamp(bestIndex, 0, chestScreenItems.Count), bestPrize);
    }

    private void ShowBestPrize()
    {
        ChestPrize? best = chestScreenItems.Find(p => p.chestPrizeType == ChestPrizeType.Best);
        SetSprite(bestPrizeIcon, best?.prizeSprite);
        Sprite? shown = bestPrizeIcon != null ? bestPrizeIcon.Sprite : null;
        if (rewardIcon != null)
        {
            ChestItem.FitHeightToPicture(rewardIcon, shown);
        }

        if (bestPrizeIcon != null)
        {
            ChestItem.FitHeightToPicture(bestPrizeIcon, shown);
        }
    }
}
