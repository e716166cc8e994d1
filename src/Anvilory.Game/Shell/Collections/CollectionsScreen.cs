/*
 * Builds one page at a time out of templates, always through LoadCollection: Awake makes the tabs
 * and opens the selected collection, a tab click opens another, and a purchase reloads the current
 * one. The page's state is collectionIndex plus swordButtons, and both are replaced on each load.
 * Expanding a button only changes the page, while playing a sword stores its place in the
 * collections service and moves the game to the ClientChange state.
 */
using Anvilory.Framework.Analytics.Manager;
using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.AbTests;
using Anvilory.Game.Shell.Analytics;
using Anvilory.Game.Shell.Helpers;
using Anvilory.Game.Shell.Screens;
using Anvilory.Game.Shell.Screens.Game;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Sounds;
using Anvilory.Game.Shell.Widgets;
using FrameworkServices = Anvilory.Framework.Foundation.Container.Services;

namespace Anvilory.Game.Shell.Collections;

/// <summary>
/// The book of swords: a tab per collection and per collection still to come; a page shows the unlocked swords by quality,
/// locks for the others, or the price of a locked collection; playing a sword sends the customer on. Main thread.
/// </summary>
public sealed class CollectionsScreen : ScreenBase
{
    /// <summary>
    /// Multiplied by the layout's column count on pages without swords: with 3 columns, 4 rows make
    /// 12 gap objects.
    /// </summary>
    public const int EmptyPageGapRows = 4;
    public const string RibbonPrefix = "COLLECTION ";

    public const string TabPath = "Prefabs/Gui/Screens/Collections/Gui_Screens_Collections_tab_button";
    public const string GapPath = "Prefabs/Gui/Screens/Collections/Gui_Screens_Collections_gap";
    public const string ButtonPath = "Prefabs/Gui/Screens/Collections/Gui_Screens_Collections_button";
    public const string LockPath = "Prefabs/Gui/Screens/Collections/Gui_Screens_Collections_lock";

    /// <summary>
    /// The order of the blocks on a page, top to bottom; swords of a quality left out here get
    /// neither a button nor a lock.
    /// </summary>
    private static readonly CollectionSwordQuality[] Qualities = [CollectionSwordQuality.Simple, CollectionSwordQuality.Rare, CollectionSwordQuality.Exclusive];

    [SerializeField] private GridLayoutGroup? swordButtonsLayout;
    [SerializeField] private RectTransform? tabButtonsRoot;
    [SerializeField] private GameObject? purchaseRoot;
    [SerializeField] private Button? purchaseButton;
    [SerializeField] private Text? purchasePriceLabel;
    [SerializeField] private Text? purchaseRibbonLabel;
    [SerializeField] private GameObject? comingSoonRoot;
    [SerializeField] private Text? comingSoonRibbonLabel;

    /// <summary>
    /// Buttons of the current page's unlocked swords only; locks and gaps are children of the
    /// layout but are not listed here.
    /// </summary>
    private readonly List<CollectionSwordButton> swordButtons = [];
    private CollectionsData? collectionsData;
    private IPrefsService? prefsService;
    private ICollectionsService? collectionsService;
    private ICurrencyService? currencyService;
    private CollectionTabButton[] tabButtons = [];
    /// <summary>
    /// Is -1 until the first load, so it equals no tab's index; values from CollectionsCount
    /// upwards mean a collection still to come.
    /// </summary>
    private int collectionIndex = -1;
    /// <summary>
    /// Created on the first enable and then kept, so OnDisable hands Unlisten the very delegate
    /// that was given to Listen.
    /// </summary>
    private Action? purchaseHandler;

    public int CollectionIndex => collectionIndex;

    public IReadOnlyList<CollectionSwordButton> SwordButtons => swordButtons;

    public IReadOnlyList<CollectionTabButton> TabButtons => tabButtons;

    public GridLayoutGroup? SwordButtonsLayout => swordButtonsLayout;

    public GameObject? PurchaseRoot => purchaseRoot;

    public Button? PurchaseButton => purchaseButton;

    public Text? PurchasePriceLabel => purchasePriceLabel;

    public Text? PurchaseRibbonLabel => purchaseRibbonLabel;

    public GameObject? ComingSoonRoot => comingSoonRoot;

    public Text? ComingSoonRibbonLabel => comingSoonRibbonLabel;

    /// <summary>Sets the parts of a screen built in code.</summary>
    public void Configure(GridLayoutGroup layout, RectTransform tabs, GameObject purchase, Button buy, Text price, Text purchaseRibbon, GameObject comingSoon, Text comingSoonRibbon)
    {
        swordButtonsLayout = layout;
        tabButtonsRoot = tabs;
        purchaseRoot = purchase;
        purchaseButton = buy;
        purchasePriceLabel = price;
        purchaseRibbonLabel = purchaseRibbon;
        comingSoonRoot = comingSoon;
        comingSoonRibbonLabel = comingSoonRibbon;
    }

    /// <summary>
    /// Takes the zero-based index and shows it counted from one, so index 3 asks for the numeral of
    /// 4.
    /// </summary>
    public static string GetRibbonText(int collectionIndex) => RibbonPrefix + RomanNumbers.ToRoman(collectionIndex + 1);

    /// <summary>
    /// The order matters: LoadCollection reads the data and services fetched first, and marks the
    /// selected tab in tabButtons, so the tabs must exist before it runs.
    /// </summary>
    protected override void Awake()
    {
        ServicesHub hub = ServicesHub.Instance;
        collectionsData = DataHub.Instance.Collections;
        prefsService = hub.PrefsService;
        collectionsService = hub.CollectionsService;
        currencyService = hub.CurrencyService;

        GameObject tabTemplate = Load(TabPath);
        // Collections still to come follow the real ones: with 3 real and 2 to come, tabs 0 to 2
        // open real pages and 3 and 4 the others. LoadCollection tells them apart by this order.
        int tabs = collectionsData.CollectionsCount + collectionsData.ComingSoonCollectionsCount;
        tabButtons = new CollectionTabButton[tabs];
        for (int i = 0; i < tabs; i++)
        {
            CollectionTabButton tab = Instantiate(tabTemplate, tabButtonsRoot).GetComponent<CollectionTabButton>()
                ?? throw new InvalidOperationException("The tab template has no tab button.");
            tab.Initialize(i);
            // Reads the index from the clicked tab, because a lambda capturing i would share the
            // one loop variable and see its final value, tabs, on each click.
            tab.OnClick += t => TabButton_OnClick(t.Index);
            tabButtons[i] = tab;
        }

        LoadCollection(collectionsService.SelectedCollectionPlace.collectionIndex);
        AnalyticsManager.Instance?.SendEvent(AnalyticsEvents.Collections.ScreenEnter, []);
    }

    protected override void OnEnable()
    {
        purchaseHandler ??= PurchaseButton_OnClick;
        ScreenLayout.Listen(purchaseButton, purchaseHandler);
    }

    protected override void OnDisable() => ScreenLayout.Unlisten(purchaseButton, purchaseHandler);

    public void TabButton_OnClick(int index)
    {
        // A click on the open tab keeps the page and its expanded button. The check sits here and
        // not in LoadCollection, since a purchase has to reload the same index.
        if (index != collectionIndex)
        {
            LoadCollection(index);
        }
    }

    /// <summary>
    /// Clears the old page, then builds one of three: coming soon, locked with a price, or the
    /// swords. The first two return early, and each path sets both panels, so nothing lingers from
    /// the page before.
    /// </summary>
    public void LoadCollection(int index)
    {
        CollectionsData data = collectionsData!;
        collectionIndex = index;
        foreach (CollectionSwordButton button in swordButtons)
        {
            // Detached before the list is cleared, because the list is where the screen keeps hold
            // of these buttons.
            button.OnSwordClick -= SwordButton_OnClick;
            button.OnPlayClick -= PlayButton_OnClick;
        }

        swordButtons.Clear();
        Transform layout = swordButtonsLayout!.Transform;
        // Runs backwards because unparenting a child shifts the later ones down by one; a forward
        // loop would skip every second child.
        for (int i = layout.ChildCount - 1; i >= 0; i--)
        {
            GameObject child = layout.GetChild(i).GameObject;

            // Out of the layout at once: the new page is built in the same frame.
            child.Transform.SetParent(null, false);
            Destroy(child);
        }

        for (int i = 0; i < tabButtons.Length; i++)
        {
            tabButtons[i].SetSelected(i == index);
        }

        GameObject gap = Load(GapPath);
        int columns = swordButtonsLayout.ConstraintCount;
        // Tested first, so no collection data or unlock flag is read for an index that has no
        // collection behind it.
        if (index >= data.CollectionsCount)
        {
            comingSoonRoot!.SetActive(true);
            purchaseRoot!.SetActive(false);
            AddGaps(gap, columns * EmptyPageGapRows);
            comingSoonRibbonLabel!.Value = GetRibbonText(index);
            return;
        }

        comingSoonRoot!.SetActive(false);
        bool unlocked = new CollectionPrefsStorage(index, prefsService!).IsUnlocked;
        purchaseRoot!.SetActive(!unlocked);
        if (!unlocked)
        {
            AddGaps(gap, columns * EmptyPageGapRows);
            purchasePriceLabel!.Value = MoneyFormat.GetString(data.GetCollectionData(index).UnlockMoneyPrice);
            purchaseRibbonLabel!.Value = GetRibbonText(index);
            return;
        }

        GameObject buttonTemplate = Load(ButtonPath);
        GameObject lockTemplate = Load(LockPath);
        SingleCollectionData collection = data.GetCollectionData(index);
        foreach (CollectionSwordQuality quality in Qualities)
        {
            int count = collection.GetSwordsCount(quality);
            if (count <= 0)
            {
                continue;
            }

            for (int i = 0; i < count; i++)
            {
                var place = new CollectionPlace(index, quality, i);
                // A lock takes a cell just as a button does, so the row padding below can use the
                // full count whatever is unlocked. It gets no handlers.
                if (!new SwordPrefsStorage(place, prefsService!).IsSwordUnlocked)
                {
                    Instantiate(lockTemplate, layout);
                    continue;
                }

                CollectionSwordButton button = Instantiate(buttonTemplate, layout).GetComponent<CollectionSwordButton>()
                    ?? throw new InvalidOperationException("The sword button template has no sword button.");
                button.Place = place;
                button.RefreshContent();
                button.OnSwordClick += SwordButton_OnClick;
                button.OnPlayClick += PlayButton_OnClick;
                swordButtons.Add(button);
            }

            // The next quality starts on a new row.
            AddGaps(gap, (columns - count % columns) % columns);
        }
    }

    /// <summary>
    /// Buys the collection on the open page, so collectionIndex must be that of a real collection;
    /// the purchase panel is hidden on coming soon pages.
    /// </summary>
    public void PurchaseButton_OnClick()
    {
        int price = collectionsData!.GetCollectionData(collectionIndex).UnlockMoneyPrice;
        // Money equal to the price is enough; with less, the click changes nothing and sends no
        // event.
        if (currencyService!.GetMoney() < price)
        {
            return;
        }

        // Buying does not move the selection, which stays on the old sword until one is played.
        // The count is taken before the unlocks below, so the event describes the state before the
        // purchase.
        int previous = collectionsService!.SelectedCollectionPlace.collectionIndex;
        AnalyticsManager.Instance?.SendEvent(AnalyticsEvents.Collections.Purchase, new Dictionary<string, string>
        {
            [AnalyticsParameters.Collections.PurchasedCollectionIndex] = Text(collectionIndex),
            [AnalyticsParameters.Collections.PreviousCollectionIndex] = Text(previous),
            [AnalyticsParameters.Collections.PreviousCollectionUnlockedCount] = Text(SingleCollectionDataExtension.GetUnlockedSwordsCount(previous, prefsService!)),
        });
        currencyService.SpendMoney(price);
        new CollectionPrefsStorage(collectionIndex, prefsService!).Unlock();
        // Gives the new collection its lowest quality swords, so that its page opens with
        // something to play and not only locks.
        SingleCollectionDataExtension.UnlockLowestSwords(collectionIndex, prefsService!);
        prefsService!.Save();
        // The unlock flag now reads true, so the same index is rebuilt as a sword page and the
        // purchase panel goes away.
        LoadCollection(collectionIndex);
        SoundsManager? sounds = SoundsManager.InstanceIfExist;
        // The sound is optional: without a sounds manager the purchase is already complete.
        if (sounds != null)
        {
            sounds.Play(SoundsKeys.BuyItem);
        }
    }

    /// <summary>
    /// Whether the next mini game starts only by video after a sword of this quality is played: the record's choice
    /// (yes without a record) for Rare and Exclusive swords; null, leaving it as it is, for the others.
    /// </summary>
    public static bool? MiniGameByAdsAfterChoosing(CollectionSwordQuality quality, AbTestData? record) =>
        quality is CollectionSwordQuality.Rare or CollectionSwordQuality.Exclusive
            ? record?.canShowAdsAfterSelectExclusiveSwordInCollection ?? true
            : null;

    /// <summary>
    /// Keeps at most one button expanded; clicking the expanded one again leaves it expanded.
    /// </summary>
    private void SwordButton_OnClick(CollectionSwordButton clicked)
    {
        foreach (CollectionSwordButton button in swordButtons)
        {
            button.SetExpanded(button == clicked);
        }
    }

    private void PlayButton_OnClick(CollectionSwordButton clicked)
    {
        // Sent before the selection is overwritten below; later, the previous sword's id would be
        // that of the new one.
        AnalyticsManager.Instance?.SendEvent(AnalyticsEvents.Collections.SwordSelect, new Dictionary<string, string>
        {
            [AnalyticsParameters.Collections.PreviousSwordId] = collectionsService!.GetSelectedSwordId(),
            [AnalyticsParameters.SelectedSwordId] = clicked.Place.GetSwordData().Name,
        });

        // The pattern matches only a non-null answer, so a Simple sword leaves IsShowByAds as it
        // was, while a Rare one without a record sets it to true.
        if (MiniGameByAdsAfterChoosing(clicked.Place.quality, FrameworkServices.AbTestService.GetAbTestData()) is bool byAds)
        {
            ServicesHub.Instance.CutService.MiniGameCut.IsShowByAds = byAds;
        }

        clicked.SetExpanded(false);
        // Stored before the state change, so whatever reacts to ClientChange already finds the new
        // sword selected.
        collectionsService!.SelectedCollectionPlace = clicked.Place;
        GameManagerLink.SetGameState(GameStateType.ClientChange);
    }

    private void AddGaps(GameObject gap, int count)
    {
        for (int i = 0; i < count; i++)
        {
            Instantiate(gap, swordButtonsLayout!.Transform);
        }
    }

    /// <summary>
    /// Fails here with the path in the message, not later at an Instantiate call.
    /// </summary>
    private static GameObject Load(string path) =>
        Resources.Load<GameObject>(path) ?? throw new InvalidOperationException($"The template '{path}' is missing.");

    /// <summary>
    /// The invariant culture keeps numbers in events the same whatever the device's language.
    /// </summary>
    private static string Text(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
