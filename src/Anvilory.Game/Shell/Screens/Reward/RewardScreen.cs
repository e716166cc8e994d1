/*
 * Drives one chest from its display to leaving the screen. Initialize must come first: until it
 * has set the lootbox and close behaviour, opening and leaving do nothing. The free button calls
 * OpenChest directly, the ads button goes through a video request whose success calls it;
 * OpenChest gives the item and starts the reveal, which brings up the full-screen button. Leaving
 * goes through the close behaviour, from that button or from no-thanks, which counts the chest
 * without giving an item. isOpened guards the giving and isClosed the leaving, and neither is ever
 * reset.
 */
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Game.Core.Animations;
using Anvilory.Game.Core.Cameras;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Ads;
using Anvilory.Game.Shell.Rewards;
using Anvilory.Game.Shell.Screens.Game;
using Anvilory.Game.Shell.Sounds;

namespace Anvilory.Game.Shell.Screens.Reward;

/// <summary>
/// Opens one after-result chest: free, or by a rewarded video with a delayed no-thanks; the reveal pops the card,
/// and a tap anywhere leaves through the close behaviour. Every button acts once. Main thread.
/// </summary>
public sealed partial class RewardScreen : ScreenBase
{
    public const float RevealDelaySeconds = 0.6f;
    public const float PopScale = 1.5f;
    public const float PopSeconds = 0.15f;
    public const float SpinSeconds = 0.35f;
    public const float SpinDegrees = 720f;
    public const float SettleScale = 0.8f;
    public const float ButtonsFadeSeconds = 0.45f;
    public const float ChestShrinkSeconds = 0.3f;
    public const float TapLayerFadeSeconds = 0.15f;
    public const float QuantityFadeSeconds = 0.3f;

    /// <summary>
    /// A lootbox type without an entry here makes Initialize throw, while one missing from the
    /// sound table below only opens silently.
    /// </summary>
    public static readonly IReadOnlyDictionary<LootboxType, ChestType> ChestTypes = new Dictionary<LootboxType, ChestType>
    {
        [LootboxType.Simple] = ChestType.Blue,
        [LootboxType.Big] = ChestType.Orange,
    };

    private static readonly IReadOnlyDictionary<LootboxType, string> visualTypeToSoundKey = new Dictionary<LootboxType, string>
    {
        [LootboxType.Simple] = SoundsKeys.ChestSmallOpen,
        [LootboxType.Big] = SoundsKeys.ChestBigOpen,
    };

    [SerializeField] private RectTransform? chestRoot;
    [SerializeField] private RectTransform? cardRoot;
    [SerializeField] private CanvasGroup? buttonsRoot;
    [SerializeField] private GameObject? openFreeButtonRoot;
    [SerializeField] private GameObject? adsButtonRoot;
    [SerializeField] private Button? openFreeButton;
    [SerializeField] private Button? adsButton;
    [SerializeField] private Button? allScreenButton;
    [SerializeField] private NoThanksButton? noThanksButton;
    [SerializeField] private CanvasGroup? allScreenButtonCanvasGroup;
    [SerializeField] private AdsButtonInternetChecker? adsButtonInternetChecker;

    private LootboxType visualType;
    private LootboxBase? lootbox;
    /// <summary>
    /// Set only while the reveal runs; its completion and OnAllScreen put it back to null.
    /// </summary>
    private Sequence? rewardCardSequence;
    private string? placement;
    private ICloseBehaviour? closeBehaviour;
    private bool isOpened;
    /// <summary>
    /// Also set by OnDestroy, so late video callbacks find the screen closed.
    /// </summary>
    private bool isClosed;
    private Action? openFreeHandler;
    private Action? adsHandler;
    private Action? noThanksHandler;
    private Action? allScreenHandler;

    public Chest? Chest { get; set; }

    public LootboxBase? Lootbox => lootbox;

    /// <summary>The card copy shown by the reveal, or null before.</summary>
    public GameObject? Card { get; private set; }

    public bool IsRevealRunning => rewardCardSequence != null;

    public Button? OpenFreeButton => openFreeButton;

    public Button? AdsButton => adsButton;

    public Button? AllScreenButton => allScreenButton;

    public NoThanksButton? NoThanks => noThanksButton;

    public GameObject? OpenFreeButtonRoot => openFreeButtonRoot;

    public GameObject? AdsButtonRoot => adsButtonRoot;

    /// <summary>Makes the chest, paints the background and shows the free or the paid buttons.</summary>
    public void Initialize(LootboxType visualType, LootboxBase lootbox, string placement, ICloseBehaviour closeBehaviour)
    {
        ArgumentNullException.ThrowIfNull(lootbox);
        ArgumentNullException.ThrowIfNull(closeBehaviour);
        // Looked up before the lootbox is stored, so a type with no chest throws while opening and
        // leaving still do nothing.
        GameObject chestTemplate = DataAssets.LoadRequired<GameObject>(Paths.Lootbox.GetChest(ChestTypes[visualType]));
        GameObject chestCopy = Instantiate(chestTemplate, chestRoot != null ? chestRoot : Transform);
        chestCopy.SetActive(true);
        Chest = chestCopy.GetComponent<Chest>();

        CameraBackgroundInfo? background = DataAssets.Load<CameraBackgroundInfo>(Paths.Lootbox.GetCameraBackgroundInfo(visualType));
        IGameManagerLink? manager = GameManagerLink.Current;
        GradientBackground? gradient = manager != null && manager.GameCamera != null ? manager.GameCamera.GetComponent<GradientBackground>() : null;
        // The background is optional: with no data, manager, camera or gradient the chest is shown
        // without it.
        if (background != null && gradient != null)
        {
            gradient.SetBackground(background);
        }

        this.visualType = visualType;
        this.lootbox = lootbox;
        this.placement = placement;
        this.closeBehaviour = closeBehaviour;
        SetVisual(lootbox.IsFree());
    }

    /// <summary>
    /// A free chest gets only the open button and a switched-off internet checker; a paid one gets
    /// the ads button, with its state set at once, and no-thanks.
    /// </summary>
    public void SetVisual(bool isFree)
    {
        SetActive(openFreeButtonRoot, isFree);
        SetActive(adsButtonRoot, !isFree);
        if (adsButtonInternetChecker != null)
        {
            adsButtonInternetChecker.Enabled = !isFree;
            if (!isFree)
            {
                adsButtonInternetChecker.SetAdsButtonState();
            }
        }

        if (noThanksButton != null)
        {
            noThanksButton.SetVisible(!isFree);
        }
    }

    /// <summary>Gives a drawn item, counts the chest as collected and plays the reveal; a second call does nothing.</summary>
    public void OpenChest()
    {
        if (isOpened || lootbox == null)
        {
            return;
        }

        // A paid chest needs the placement it was paid through; checked before anything is given.
        if (!lootbox.IsFree() && placement == null)
        {
            // Thrown before isOpened is set, so nothing has been given or counted.
            throw new InvalidOperationException("A chest that is not free needs its placement.");
        }

        // Set before the item is given, so a second call or a failure further down cannot give
        // twice.
        isOpened = true;
        ILootboxItemDef item = lootbox.GenerateItem();
        // The item is given and the chest counted before the animation, so leaving during the
        // reveal costs the player nothing.
        item.Give();
        lootbox.ConfirmCollect();
        ShowReward(item.CreateRewardCard());
        if (Chest != null)
        {
            // Open is called during the reveal's 0.6 s wait, before the chest starts to shrink.
            Chest.Open();
        }

        if (visualTypeToSoundKey.TryGetValue(visualType, out string? key))
        {
            Play(key);
        }
    }

    protected override void Awake()
    {
        // Hidden until ShowReward turns it on, which is why OnAllScreen need not ask whether the
        // chest was opened.
        if (allScreenButton != null)
        {
            allScreenButton.GameObject.SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        // Kept in fields so that disabling removes the delegates that were added.
        openFreeHandler ??= OnOpenFree;
        adsHandler ??= OnAds;
        noThanksHandler ??= OnNoThanks;
        allScreenHandler ??= OnAllScreen;
        ScreenLayout.Listen(openFreeButton, openFreeHandler);
        ScreenLayout.Listen(adsButton, adsHandler);
        ScreenLayout.Listen(allScreenButton, allScreenHandler);
        if (noThanksButton != null)
        {
            noThanksButton.AddListener(noThanksHandler);
        }
    }

    protected override void OnDisable()
    {
        ScreenLayout.Unlisten(openFreeButton, openFreeHandler);
        ScreenLayout.Unlisten(adsButton, adsHandler);
        ScreenLayout.Unlisten(allScreenButton, allScreenHandler);
        if (noThanksButton != null && noThanksHandler != null)
        {
            noThanksButton.RemoveListener(noThanksHandler);
        }
    }

    protected override void OnDestroy()
    {
        // A pending request must not call back into this screen once it is gone.
        isClosed = true;
        // With isClosed already set, a cancel callback raised by CancelRequest leaves the buttons
        // alone.
        RequestVideoShowController? requests = RequestVideoShowController.InstanceIfExist;
        if (requests != null)
        {
            requests.CancelRequest();
        }

        Tweening.Kill(this);
        // The card's scale and spin tweens have its transform as target, so the kill by this
        // screen does not name them.
        if (Card != null)
        {
            Tweening.Kill(Card.Transform);
        }
    }

    private void OnOpenFree()
    {
        if (openFreeButton != null)
        {
            openFreeButton.Interactable = false;
        }

        if (noThanksButton != null)
        {
            noThanksButton.Enabled = false;
        }

        OpenChest();
    }

    private void OnAds()
    {
        if (adsButton != null)
        {
            // Blocks a second request while this one is pending; LeaveDownloading unlocks it
            // again.
            adsButton.Interactable = false;
        }

        adsButtonInternetChecker?.SetDownloadingVideoState(true);
        RequestVideoShowController? requests = RequestVideoShowController.Instance;
        requests?.ShowVideo(this, OnVideoResult, AdvertisingPlacements.Reward, OnVideoStart, OnVideoCancel);
    }

    private void OnVideoStart()
    {
        if (noThanksButton != null)
        {
            // No leaving while the video plays; OnVideoResult brings the button back.
            noThanksButton.SetVisible(false);
        }
    }

    private void OnVideoResult(AdActionResultType result)
    {
        // A result that comes after the screen was left gives nothing and touches no button.
        if (isClosed)
        {
            return;
        }

        // Unlocks the ads button whatever the result, so after a failed video it can be tapped
        // again.
        LeaveDownloading();
        if (noThanksButton != null)
        {
            noThanksButton.SetVisible(true);
        }

        if (result == AdActionResultType.Success)
        {
            if (adsButton != null)
            {
                // Locked again because LeaveDownloading has just unlocked it; the chest is about
                // to open.
                adsButton.Interactable = false;
            }

            OpenChest();
        }
    }

    private void OnVideoCancel()
    {
        if (!isClosed)
        {
            LeaveDownloading();
        }
    }

    private void LeaveDownloading()
    {
        adsButtonInternetChecker?.SetDownloadingVideoState(false);
        if (adsButton != null)
        {
            adsButton.Interactable = true;
        }
    }

    private void OnNoThanks()
    {
        // Refused once the chest is opened, so it is not collected twice.
        if (isOpened || isClosed || lootbox == null || closeBehaviour == null)
        {
            return;
        }

        // The first tap counts: the chest is collected once and the screen left once.
        isClosed = true;
        if (noThanksButton != null && noThanksButton.Button != null)
        {
            noThanksButton.Button.Interactable = false;
        }

        // Counts the chest as collected with no item drawn or given.
        lootbox.ConfirmCollect();
        closeBehaviour.Close();
    }

    private void OnAllScreen()
    {
        if (isClosed || closeBehaviour == null)
        {
            return;
        }

        isClosed = true;
        if (rewardCardSequence != null)
        {
            // Completion runs the callbacks too, and the reveal's own one sets rewardCardSequence
            // to null, so a local keeps the sequence for Kill.
            Sequence running = rewardCardSequence;
            running.Complete(true);
            running.Kill();
            rewardCardSequence = null;
        }

        Play(SoundsKeys.MoneyCollectFlying);
        closeBehaviour.Close();
    }

    private static void SetActive(GameObject? go, bool active)
    {
        if (go != null)
        {
            go.SetActive(active);
        }
    }

    private static void Play(string key)
    {
        // Without a sounds manager the screen just stays silent.
        SoundsManager? sounds = SoundsManager.Instance;
        if (sounds != null)
        {
            sounds.Play(key);
        }
    }
}
