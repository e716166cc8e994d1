/*
 * Drives a tabbed picture collection. Initialize stores the caller's tabs, settles the grid, pads
 * the tabs and then shows one through SetActiveTab and OnTabChanged, in that order, since each
 * step relies on the one before. One pool of item views serves whichever tab is shown, and an
 * index means the same item in the pool and in the tab's data. Selecting and unlocking therefore
 * write to both sides. Changes of tab or balance end in CheckButtons. Once hidden there is no
 * current tab, so the item and unlock handlers return early.
 */
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.UiKit.Ads;
using Anvilory.Framework.UiKit.Items;
using Anvilory.Framework.UiKit.Managers;
using Anvilory.Framework.UiKit.Screens;
using Anvilory.Framework.UiKit.Money;
using Anvilory.Framework.UiKit.RewardedVideo;

namespace Anvilory.Framework.UiKit.Gallery;

/// <summary>
/// A collection of unlockable pictures in tabs: select an opened item, pay a tab's price in soft currency to open a
/// random closed one, or watch a video for a fixed amount. The balance is the client's when <see cref="AddCurrency"/> and
/// <see cref="HasCurrency"/> are set, else the statistics service's. It forgets its tabs when hidden, so every showing
/// needs <see cref="Initialize"/>. Main thread only.
/// </summary>
public partial class GalleryPopupBase : UiPopup
{
    /// <summary>
    /// The same string goes to the video button as its placement and back to the caller with a
    /// claimed reward, so both sides can match on it.
    /// </summary>
    public const string RewardedButtonPlacement = "GalleryReward";

    public Button? closeButton;
    public MoneyWidget? moneyWidget;
    public Text? titleText;
    public string title = "Gallery";
    public GalleryItem? itemPrefab;
    /// <summary>
    /// Multiplied by the item's index, in seconds, so with 0.2 the item at index 5 starts to appear
    /// after 1 second.
    /// </summary>
    public float delayBetweenItems = 0.2f;
    public float itemScaleAnimationTime = 0.3f;
    public Sprite? temporalItemSprite;
    public Toggle[] tabsToggles = [];
    public Image[] tabsInactiveIcons = [];
    public Image[] tabsActiveIcons = [];
    public GameObject? buttonsContainer;
    public RewardedVideoAdvertisingButton? rewardedVideoAdvertisingButton;
    public Text? rewardedVideoPrice;
    public Button? randomRewardButton;
    public Text? randomRewardPrice;
    public GameObject? randomRewardButtonInactiveIndicator;
    /// <summary>
    /// Horizontal pages are square, so there this is also the number of rows on a page: 3 gives
    /// pages of 9 items.
    /// </summary>
    public int gridColumnsCount = 3;
    public GalleryScrollDirection gridScrollDirection = GalleryScrollDirection.Vertical;
    public ScrollRect? verticalScroll;
    public HorizontalScroll? horizontalScroll;
    public GridLayoutGroup? gridLayoutGroup;

    /// <summary>Grid spacing (x, y) and cell size (width, height) for three columns.</summary>
    public Rect cellSize3Columns = new(24f, 24f, 300f, 300f);

    /// <summary>Grid spacing (x, y) and cell size (width, height) for four columns.</summary>
    public Rect cellSize4Columns = new(18f, 18f, 220f, 220f);

    protected int currentTabIndex;
    /// <summary>
    /// Held by reference. Padding, selection and unlocking change the caller's own lists and items,
    /// which is how opened items outlast the popup's hiding.
    /// </summary>
    protected GalleryTabData[]? tabsData;
    /// <summary>
    /// Shared by all tabs and only ever grown here. A tab with fewer items than the pool leaves the
    /// surplus views inactive.
    /// </summary>
    protected List<GalleryItem> itemsPool = [];
    protected Action<int, int, object?>? onItemOpened;
    protected Action<int, int, object?>? onItemSelected;
    protected int rewardValue;
    protected Action<string, int>? rvRewardClaimedCallback;

    private Func<int, int>? addCurrency;
    private Func<int, bool>? hasCurrency;

    /// <summary>Applies a signed amount to the client's balance and returns the new balance.</summary>
    public Func<int, int>? AddCurrency
    {
        get => addCurrency;
        set => addCurrency = value;
    }

    /// <summary>Whether the client's balance covers an amount.</summary>
    public Func<int, bool>? HasCurrency
    {
        get => hasCurrency;
        set => hasCurrency = value;
    }

    public int CurrentTabIndex => currentTabIndex;

    /// <summary>The item views made so far; the index is the item's index in the shown tab.</summary>
    public IReadOnlyList<GalleryItem> ItemsPool => itemsPool;

    /// <summary>
    /// Null before Initialize, after hiding, or when the index lies outside the tabs, so users of
    /// it must test for null first.
    /// </summary>
    private GalleryTabData? CurrentTab => tabsData != null && currentTabIndex >= 0 && currentTabIndex < tabsData.Length ? tabsData[currentTabIndex] : null;

    /// <summary>
    /// The unit that Fit rounds up to: one row when vertical, one whole page when horizontal. Three
    /// columns give 3 or 9.
    /// </summary>
    private int PageSize => gridScrollDirection == GalleryScrollDirection.Vertical ? gridColumnsCount : gridColumnsCount * gridColumnsCount;

    private static IStatisticsManager? Statistics => Services.GetService<IStatisticsManager>();

    /// <summary>
    /// Prepares and fills the popup. <paramref name="rowsCount"/> above 0 replaces the column count; a direction other
    /// than Default replaces the popup's; an empty title keeps the template's.
    /// </summary>
    public virtual void Initialize(
        GalleryTabData[] data,
        Action<int, int, object?>? itemOpened,
        Action<int, int, object?>? itemSelected,
        int reward,
        int rowsCount,
        GalleryScrollDirection scrollDirection,
        string? popupTitle,
        int selectedTab,
        Action<string, int>? advertisingRewardCallback)
    {
        // The arguments are checked before any field changes, so a rejected call leaves the popup
        // as it was. An empty array is rejected as well, because no selected tab can be below a
        // length of 0.
        ArgumentNullException.ThrowIfNull(data);
        ArgumentOutOfRangeException.ThrowIfNegative(selectedTab);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(selectedTab, data.Length);

        tabsData = data;
        onItemOpened = itemOpened;
        onItemSelected = itemSelected;
        rewardValue = reward;
        if (titleText != null)
        {
            titleText.Value = string.IsNullOrEmpty(popupTitle) ? title : popupTitle;
        }

        SetUpTabs(data);
        // Columns and direction must be final before the grid is configured and Fill runs, since
        // PageSize depends on both. The new values overwrite the fields, so a later call passing 0
        // and Default keeps them instead of returning to the template's.
        if (rowsCount > 0)
        {
            gridColumnsCount = rowsCount;
        }

        if (scrollDirection != GalleryScrollDirection.Default)
        {
            gridScrollDirection = scrollDirection;
        }

        ConfigureGrid(gridLayoutGroup);
        KitTweens.SetActive(verticalScroll, gridScrollDirection == GalleryScrollDirection.Vertical);
        KitTweens.SetActive(horizontalScroll, gridScrollDirection == GalleryScrollDirection.Horizontal);

        // Padding comes before the tab is shown so that placeholders get views too. It appends to
        // the caller's lists: with AddCount and a fill count of 2, initializing twice with the
        // same data adds 4 placeholders.
        Fill();
        SetActiveTab(selectedTab);

        if (rewardedVideoAdvertisingButton != null)
        {
            // Removing the handler first keeps a single subscription however often the popup is
            // initialized. Without it, one watched video would pay the reward once for each
            // showing.
            rewardedVideoAdvertisingButton.OnRewardedVideoButtonShow -= OnRewardedVideoButtonShow;
            rewardedVideoAdvertisingButton.OnRewardedVideoButtonShow += OnRewardedVideoButtonShow;
            rewardedVideoAdvertisingButton.Initialize(RewardedButtonPlacement);
        }

        if (rewardedVideoPrice != null)
        {
            rewardedVideoPrice.Value = reward.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (moneyWidget != null)
        {
            if (addCurrency != null)
            {
                // Adding 0 changes nothing and returns the balance, so the one delegate serves for
                // reading as well as paying.
                moneyWidget.MoneyCount = addCurrency(0);
            }
            else
            {
                moneyWidget.Initialize();
            }
        }

        rvRewardClaimedCallback = advertisingRewardCallback;
    }

    /// <summary>Turns the tab's toggle on (which shows the tab when it was off), then shows the tab.</summary>
    public virtual void SetActiveTab(int index)
    {
        if (index < tabsToggles.Length && tabsToggles[index] != null)
        {
            tabsToggles[index].IsOn = true;
        }

        // Called even though the toggle may already have done so: a toggle that was on already
        // raises no change, and a tab may have no toggle.
        OnTabChanged(index);
    }

    /// <summary>Pads every tab with placeholders by its fill mode; padding again pads again.</summary>
    public virtual void Fill()
    {
        if (tabsData == null)
        {
            return;
        }

        foreach (GalleryTabData tab in tabsData)
        {
            // Fit rounds a partly filled last row or page up: 7 items with a page size of 3 give
            // (7 / 3 + 1) * 3 = 9, while 6 items stay 6. A MatchCount target below the present
            // count adds nothing and removes nothing.
            int target = tab.fillMode switch
            {
                GalleryFillMode.AddCount => tab.itemsData.Count + Math.Max(0, tab.fillCount),
                GalleryFillMode.MatchCount => tab.fillCount,
                GalleryFillMode.Fit when PageSize > 0 && tab.itemsData.Count % PageSize != 0 => ((tab.itemsData.Count / PageSize) + 1) * PageSize,
                _ => tab.itemsData.Count,
            };
            while (tab.itemsData.Count < target)
            {
                // Each slot needs its own object, because selection is stored on the item data.
                // The isTemporal mark keeps placeholders out of the random draw and out of
                // HasClosedItem.
                tab.itemsData.Add(new GalleryItemData { isTemporal = true });
            }
        }
    }

    protected override void HandleDestroyed()
    {
        foreach (GalleryItem item in itemsPool)
        {
            if (item != null)
            {
                item.StopAnimations();
            }
        }

        base.HandleDestroyed();
    }

    protected override void OnShow()
    {
        if (closeButton != null)
        {
            closeButton.OnClick.AddListener(OnCloseButtonClick);
        }

        Services.GetService<IUiAdsController>()?.TryShowGalleryScreenShowInterstitial(GalleryOpenAd_OnShow);
    }

    protected override void OnHide()
    {
        // Dropping the tabs makes CurrentTab null, so a late click or ad result finds no tab to
        // act on. The pooled views stay for the next showing.
        tabsData = null;
        onItemOpened = null;
        onItemSelected = null;
        if (closeButton != null)
        {
            closeButton.OnClick.RemoveListener(OnCloseButtonClick);
        }

        Services.GetService<IUiAdsController>()?.TryShowGalleryScreenHideInterstitial(GalleryHideAd_OnShow);
    }

    /// <summary>Takes the pooled view of an index (made under <paramref name="parent"/> when missing), places it and pops it in.</summary>
    protected virtual GalleryItem? GetOrCreateItem(int index, Transform parent, GalleryItemData data)
    {
        // Fills the pool up to the index, so position and index stay equal even if an earlier view
        // was never asked for. Without a prefab the loop ends at once and a missing view comes
        // back as null.
        while (itemsPool.Count <= index && itemPrefab != null)
        {
            itemsPool.Add(EngineObject.Instantiate(itemPrefab, parent));
        }

        if (index >= itemsPool.Count)
        {
            return null;
        }

        GalleryItem item = itemsPool[index];
        // A reused view may still be running an animation from its last showing, which would
        // compete with the scale-in started below.
        item.StopAnimations();
        item.Transform.SetParent(parent, false);
        item.Transform.SetSiblingIndex(index);
        // The click handler captures the index, not the data, so OnItemSelected looks the item up
        // in the tab that is current at the time of the click.
        item.Initialize(data, _ => OnItemSelected(index), data.isTemporal ? temporalItemSprite : null);
        item.GameObject.SetActive(true);
        item.Transform.LocalScale = Vector3.Zero;
        item.Transform.DOScale(1f, itemScaleAnimationTime).SetDelay(delayBetweenItems * index).SetTarget(item);
        return item;
    }

    /// <summary>Whether the tab holds an item that is neither opened nor a placeholder.</summary>
    protected virtual bool HasClosedItem(GalleryTabData? tab) => tab != null && tab.itemsData.Exists(d => !d.isOpened && !d.isTemporal);

    /// <summary>Enables the random unlock when a closed item and the price are there, and gives the video button the matching look.</summary>
    protected virtual void CheckButtons()
    {
        GalleryTabData? tab = CurrentTab;
        // Both conditions are needed: a tab with only opened items and placeholders has nothing to
        // sell, whatever the balance.
        bool interactable = tab != null && HasClosedItem(tab) && IsAffordable(tab.randomUnlockPrice);
        if (randomRewardButton != null)
        {
            randomRewardButton.Interactable = interactable;
        }

        KitTweens.SetActive(randomRewardButtonInactiveIndicator, !interactable);

        Button? videoButton = rewardedVideoAdvertisingButton != null ? rewardedVideoAdvertisingButton.RewardButton : null;
        if (videoButton == null)
        {
            return;
        }

        SelectableTransition transition = interactable ? SelectableTransition.None : SelectableTransition.Animation;
        // CheckButtons runs after every purchase, reward and tab change. Leaving when the look is
        // unchanged avoids firing the animator trigger again.
        if (videoButton.Transition == transition)
        {
            return;
        }

        videoButton.Transition = transition;
        Animator? videoAnimator = videoButton.GetComponent<Animator>();
        if (videoAnimator != null)
        {
            // With the transition set to None the button no longer drives its animator, so the
            // trigger is sent by hand. The video button shows its disabled look while the unlock
            // can be bought and its normal look otherwise.
            videoAnimator.SetTrigger(interactable ? videoButton.AnimationTriggers.DisabledTrigger : videoButton.AnimationTriggers.NormalTrigger);
        }
    }

    /// <summary>A hook for subclasses that report the video reward.</summary>
    protected virtual void SendAnalyticsEvent(int reward)
    {
    }

    protected virtual void OnItemSelected(int index)
    {
        GalleryTabData? tab = CurrentTab;
        if (tab == null)
        {
            return;
        }

        // Keeps at most one item selected per tab by clearing the others in data and view. The
        // pool can be shorter than the data when there is no prefab, hence the bound check on the
        // view.
        for (int i = 0; i < tab.itemsData.Count; i++)
        {
            if (i == index)
            {
                continue;
            }

            tab.itemsData[i].isSelected = false;
            if (i < itemsPool.Count)
            {
                itemsPool[i].IsSelected = false;
            }
        }

        if (index < tab.itemsData.Count)
        {
            tab.itemsData[index].isSelected = true;
            onItemSelected?.Invoke(currentTabIndex, index, tab.itemsData[index].customData);
        }
    }

    /// <summary>Pays the tab's price to open one closed item drawn at random; with none, only the buttons are refreshed.</summary>
    protected virtual void OnRandomRewardButtonClick()
    {
        GalleryTabData? tab = CurrentTab;
        if (tab == null || !IsAffordable(tab.randomUnlockPrice))
        {
            return;
        }

        List<int> candidates = [];
        for (int i = 0; i < tab.itemsData.Count; i++)
        {
            if (!tab.itemsData[i].isOpened && !tab.itemsData[i].isTemporal)
            {
                candidates.Add(i);
            }
        }

        if (candidates.Count > 0)
        {
            // The upper bound is exclusive, and the draw picks a place in the candidate list, not
            // an item: with candidates 1, 4 and 6, a draw of 2 opens item 6.
            int index = candidates[EngineRandom.Range(0, candidates.Count)];
            GalleryItemData data = tab.itemsData[index];
            data.isOpened = true;
            if (index < itemsPool.Count)
            {
                GalleryItem item = itemsPool[index];
                item.Open();
                // An entrance animation may still be waiting on its delay, so it is stopped before
                // the scale is reset and the bounce starts.
                item.StopAnimations();
                item.Transform.LocalScale = Vector3.Zero;
                item.Transform.DOScale(1f, itemScaleAnimationTime).SetEase(Ease.OutBounce).SetTarget(item);
            }

            // Charged only once a closed item has been found, so a fully opened tab costs nothing.
            // The negative amount returns the new balance, which the widget then shows.
            int balance = ApplyCurrency(-tab.randomUnlockPrice);
            if (moneyWidget != null)
            {
                moneyWidget.SetValueWithBounce(balance);
            }

            if (gridScrollDirection == GalleryScrollDirection.Horizontal && horizontalScroll != null && gridColumnsCount > 0)
            {
                // Turns to the page that holds the opened item: with 3 columns, index 13 is on
                // page 13 / 9 = 1, the second one.
                horizontalScroll.SetActiveIndex(index / (gridColumnsCount * gridColumnsCount));
            }

            onItemOpened?.Invoke(currentTabIndex, index, data.customData);
        }

        // Runs last so it sees the new balance, the opened item and whatever the client's callback
        // changed.
        CheckButtons();
    }

    protected virtual void OnRewardedVideoButtonShow(AdActionResultType result)
    {
        // Any result other than Success leaves the balance, the buttons and the callback
        // untouched.
        if (result != AdActionResultType.Success)
        {
            return;
        }

        SendAnalyticsEvent(rewardValue);
        int balance = ApplyCurrency(rewardValue);
        if (moneyWidget != null)
        {
            moneyWidget.SetValueWithBounce(balance);
            if (rewardedVideoAdvertisingButton != null)
            {
                moneyWidget.CreateVisualMoney(rewardedVideoAdvertisingButton.Transform, 0);
            }
        }

        // The reward may have made the unlock affordable, so the buttons are refreshed before the
        // client is told.
        CheckButtons();
        rvRewardClaimedCallback?.Invoke(RewardedButtonPlacement, rewardValue);
    }

    protected virtual void OnTabChanged(int index)
    {
        // Must be set first, because CurrentTab and the callbacks read it.
        currentTabIndex = index;
        for (int j = 0; j < tabsToggles.Length; j++)
        {
            Graphic? check = tabsToggles[j] != null ? tabsToggles[j].Graphic : null;
            KitTweens.SetActive(check, j == index);
        }

        // Hides every view before the new tab takes the ones it needs: going from 9 items to 6
        // leaves the last 3 inactive.
        foreach (GalleryItem item in itemsPool)
        {
            item.StopAnimations();
            item.GameObject.SetActive(false);
        }

        GalleryTabData? tab = CurrentTab;
        if (tab == null)
        {
            return;
        }

        KitTweens.SetActive(buttonsContainer, tab.isButtonsVisible);
        if (gridScrollDirection == GalleryScrollDirection.Horizontal)
        {
            ShowPages(tab);
        }
        else
        {
            if (verticalScroll != null)
            {
                verticalScroll.ScrollToTop();
            }

            Transform parent = gridLayoutGroup != null ? gridLayoutGroup.Transform : Transform;
            for (int i = 0; i < tab.itemsData.Count; i++)
            {
                GetOrCreateItem(i, parent, tab.itemsData[i]);
            }
        }

        if (randomRewardPrice != null)
        {
            randomRewardPrice.Value = tab.randomUnlockPrice.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        // Price and closed items belong to the tab, so the buttons are judged again on each
        // switch.
        CheckButtons();
    }

    protected virtual void GalleryOpenAd_OnShow(AdActionResultType result)
    {
    }

    protected virtual void GalleryHideAd_OnShow(AdActionResultType result)
    {
    }

    protected virtual void OnCloseButtonClick() => Services.GetService<IUiManager>()?.PopupManager?.HideCurrent();
}
