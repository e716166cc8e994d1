/*
 * Tests the gallery popup with hand-built widgets and, at the end, with the shipped template:
 * padding of tabs, random unlocks, selection, video rewards and interstitials. The constructor
 * registers the statistics and ads services, then builds and wires the popup, and each test feeds
 * it tab data through its Initialize method. The popup writes its changes back into that same
 * data, so tests check the data, the pooled items and the money side by side. The callbacks passed
 * by the Show helper write to one shared event list, which makes their order testable.
 */
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Foundation.FrameworkServices;
using Anvilory.Framework.Tests.UiKit.Screens;
using Anvilory.Framework.UiKit.Ads;
using Anvilory.Framework.UiKit.Gallery;
using Anvilory.Framework.UiKit.Items;
using Anvilory.Framework.UiKit.Managers;
using Anvilory.Framework.UiKit.RewardedVideo;

namespace Anvilory.Framework.Tests.UiKit.Gallery;

public sealed class GalleryPopupBaseTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order and before the constructor body, so the host is up before
    /// any service or object is created.
    /// </summary>
    private readonly HeadlessHost host = HeadlessHost.Start();
    private readonly StatisticsManager statistics = new();
    private readonly RecordingUiAdsController ads = new();
    private readonly GalleryPopupBase popup;
    private readonly RewardedVideoAdvertisingButton videoButton;
    private readonly List<string> events = [];

    public GalleryPopupBaseTests()
    {
        // Both services are registered before the popup exists, so it can find them whenever it
        // first looks them up. The test keeps the same instances to set the balance and read the
        // requests.
        Services.CreateServiceSingleton<IStatisticsManager, StatisticsManager>(statistics);
        Services.CreateServiceSingleton<IUiAdsController, RecordingUiAdsController>(ads);
        popup = UiKitFixtures.Item<GalleryPopupBase>(UiPopupType.Gallery);
        Transform root = popup.Transform;
        popup.itemPrefab = ItemTemplate();
        popup.gridLayoutGroup = Child(root, "Grid").AddComponent<GridLayoutGroup>();
        popup.verticalScroll = Child(root, "Vertical").AddComponent<ScrollRect>();

        GameObject scrollObject = Child(root, "Horizontal");
        HorizontalScroll scroll = scrollObject.AddComponent<HorizontalScroll>();
        scroll.viewport = Child(scrollObject.Transform, "Viewport").AddComponent<HorizontalLayoutGroup>();
        var page = new GameObject("Page", typeof(RectTransform));
        // The page is a template for the scroll to copy, so it stays inactive itself.
        page.SetActive(false);
        page.AddComponent<GridLayoutGroup>();
        scroll.contentPrefab = page;
        popup.horizontalScroll = scroll;

        popup.randomRewardButton = Child(root, "Random").AddComponent<Button>();
        popup.randomRewardButtonInactiveIndicator = Child(root, "Inactive");
        popup.randomRewardPrice = Child(root, "Price").AddComponent<Text>();
        videoButton = KitWidgets.VideoButton<RewardedVideoAdvertisingButton>(root, "Video");
        popup.rewardedVideoAdvertisingButton = videoButton;
        popup.moneyWidget = KitWidgets.Money(root);
        // The references above are assigned after the component was created. Switching the object
        // off and on lets its enabling code run again with everything wired.
        popup.GameObject.SetActive(false);
        popup.GameObject.SetActive(true);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Fit rounds up to full pages of 9, so 7 gives 9, 10 gives 18 and 9 stays 9. AddCount always
    /// adds its number, 5 + 2 = 7. MatchCount fills up to its number, 2 to 4, but does not cut a
    /// longer list, so 6 stays 6.
    /// </summary>
    [Theory]
    [InlineData(GalleryFillMode.Fit, 0, GalleryScrollDirection.Vertical, 7, 9)]
    [InlineData(GalleryFillMode.Fit, 0, GalleryScrollDirection.Horizontal, 7, 9)]
    [InlineData(GalleryFillMode.Fit, 0, GalleryScrollDirection.Horizontal, 10, 18)]
    [InlineData(GalleryFillMode.Fit, 0, GalleryScrollDirection.Vertical, 9, 9)]
    [InlineData(GalleryFillMode.AddCount, 2, GalleryScrollDirection.Vertical, 5, 7)]
    [InlineData(GalleryFillMode.MatchCount, 4, GalleryScrollDirection.Vertical, 2, 4)]
    [InlineData(GalleryFillMode.MatchCount, 4, GalleryScrollDirection.Vertical, 6, 6)]
    public void TabsArePaddedWithPlaceholdersByTheirFillMode(GalleryFillMode mode, int fillCount, GalleryScrollDirection direction, int items, int expected)
    {
        GalleryTabData tab = Tab(items, opened: items);
        tab.fillMode = mode;
        tab.fillCount = fillCount;

        Show(direction, tab);

        Assert.Equal(expected, tab.itemsData.Count);
        // Placeholders go after the real items, so the indices of real items do not shift.
        Assert.All(tab.itemsData.Skip(items), d => Assert.True(d.isTemporal));
        Assert.Equal(expected, popup.ItemsPool.Count(i => i.GameObject.ActiveSelf));
    }

    [Fact]
    public void PaddingIsAppliedAgainOnEveryInitialize()
    {
        GalleryTabData tab = Tab(5, opened: 5);
        tab.fillMode = GalleryFillMode.AddCount;
        tab.fillCount = 2;

        Show(GalleryScrollDirection.Vertical, tab);
        Show(GalleryScrollDirection.Vertical, tab);

        // Padding is stored in the tab's own list, so the placeholders of the first call count as
        // items in the second: 5 + 2 = 7, then 7 + 2 = 9.
        Assert.Equal(9, tab.itemsData.Count);
    }

    [Fact]
    public void ARandomUnlockOfTheLastClosedItemSelectsItChargesAndScrollsToItsPage()
    {
        statistics.SoftCurrency = 500;
        // Only the item at index 9 is closed, which leaves the random choice a single outcome and
        // makes the test repeatable.
        GalleryTabData tab = Tab(10, opened: 9);
        tab.randomUnlockPrice = 200;

        Show(GalleryScrollDirection.Horizontal, tab);
        // Ten items at nine a page need two pages, and index 9 is the first item of the second
        // page, so the scroll has to end at page index 1.
        Assert.Equal(2, popup.horizontalScroll!.CurrentCount);
        Assert.True(popup.randomRewardButton!.Interactable);
        Assert.Equal("200", popup.randomRewardPrice!.Value);

        popup.randomRewardButton.OnClick.Invoke();

        Assert.True(tab.itemsData[9].isOpened);
        Assert.Equal(300, statistics.SoftCurrency);
        Assert.Equal(300, popup.moneyWidget!.MoneyCount);
        Assert.Equal(1, popup.horizontalScroll.CurrentIndex);
        // Selection is reported before opening; a listener may depend on that order.
        Assert.Equal(["selected 0 9 item9", "opened 0 9 item9"], events);
        // The remaining 300 would pay for another unlock at 200, so the button is off here because
        // no closed item is left.
        Assert.False(popup.randomRewardButton.Interactable);
        Assert.True(popup.randomRewardButtonInactiveIndicator!.ActiveSelf);
        Assert.Equal(SelectableTransition.Animation, videoButton.RewardButton!.Transition);
    }

    [Fact]
    public void WithoutAClosedItemOrMoneyNothingIsChargedAndTheButtonIsOff()
    {
        statistics.SoftCurrency = 100;
        GalleryTabData tab = Tab(3, opened: 2);
        tab.randomUnlockPrice = 200;
        Show(GalleryScrollDirection.Vertical, tab);
        Assert.False(popup.randomRewardButton!.Interactable);

        // Invoking the event directly goes past the button's disabled state, so the click handler
        // has to check the price itself.
        popup.randomRewardButton.OnClick.Invoke();
        Assert.Equal(100, statistics.SoftCurrency);
        Assert.False(tab.itemsData[2].isOpened);

        statistics.SoftCurrency = 300;
        // With these two delegates set, the popup asks them instead of the statistics service. The
        // value returned by AddCurrency is taken as the new balance: 1000 + 0 when shown, then
        // 1000 - 200 = 800 after the unlock, while the service keeps its 300.
        popup.HasCurrency = price => price <= 250;
        popup.AddCurrency = amount => 1000 + amount;
        Show(GalleryScrollDirection.Vertical, tab);
        Assert.True(popup.randomRewardButton.Interactable);
        Assert.Equal(SelectableTransition.None, videoButton.RewardButton!.Transition);
        Assert.Equal(1000, popup.moneyWidget!.MoneyCount);
        popup.randomRewardButton.OnClick.Invoke();
        Assert.Equal(300, statistics.SoftCurrency);
        Assert.Equal(800, popup.moneyWidget.MoneyCount);
    }

    [Fact]
    public void ShowingATabAnnouncesItsSelectedItemAndSelectingAnotherDeselectsIt()
    {
        GalleryTabData tab = Tab(4, opened: 4);
        tab.itemsData[2].isSelected = true;

        Show(GalleryScrollDirection.Vertical, tab);
        Assert.Contains("selected 0 2 item2", events);

        events.Clear();
        popup.ItemsPool[1].Tap();
        Assert.Equal(["selected 0 1 item1"], events);
        // Selection is exclusive within the tab, and the old item must be cleared both in the data
        // and in its pooled view. The deselection itself raises no event.
        Assert.False(tab.itemsData[2].isSelected);
        Assert.False(popup.ItemsPool[2].IsSelected);
        Assert.True(tab.itemsData[1].isSelected);

        events.Clear();
        tab.itemsData[3].isOpened = false;
        Show(GalleryScrollDirection.Vertical, tab);
        // Showing the tab announces the selected item again, so the list is emptied once more to
        // leave only what the tap on the closed item causes.
        events.Clear();
        popup.ItemsPool[3].Tap();
        Assert.Empty(events);
    }

    [Fact]
    public void AWatchedVideoCreditsTheRewardAndTheInterstitialsFollowShowAndHide()
    {
        statistics.SoftCurrency = 10;
        Show(GalleryScrollDirection.Vertical, Tab(3, opened: 3));
        int claimed = 0;
        // This second initialisation sets the reward to 75. The balance rising by 75 just once
        // below shows that repeated initialisation does not leave the video handler attached
        // twice.
        popup.Initialize([Tab(3, opened: 3)], null, null, 75, 0, GalleryScrollDirection.Default, null, 0, (placement, amount) => claimed += amount);

        int flights = 0;
        popup.moneyWidget!.OnFlightStart += () => flights++;
        videoButton.OnRewardedVideoShow(AdActionResultType.NotAvailable);
        Assert.Equal(10, statistics.SoftCurrency);
        videoButton.OnRewardedVideoShow(AdActionResultType.Success);
        Assert.Equal(85, statistics.SoftCurrency);
        Assert.Equal(85, popup.moneyWidget.MoneyCount);
        Assert.Equal(75, claimed);
        // The coin flight is checked after one frame, while the balance and the widget were
        // already updated inside the call.
        host.Step(1f / 60f);
        Assert.Equal(1, flights);

        popup.Show();
        popup.Hide();
        Assert.Equal(["GalleryOpen", "GalleryClose"], ads.Requests);
        // The video result arrives after the popup was hidden and is still credited, 85 + 75 =
        // 160, so a reward is not lost by closing the gallery.
        videoButton.OnRewardedVideoShow(AdActionResultType.Success);
        Assert.Equal(160, statistics.SoftCurrency);
    }

    [Theory]
    [InlineData(GalleryScrollDirection.Vertical)]
    [InlineData(GalleryScrollDirection.Horizontal)]
    public void TheTemplateShowsATabAndMarksPlaceholdersWithTheirOwnPicture(GalleryScrollDirection direction)
    {
        GalleryPopupBase copy = EngineObject.Instantiate(Resources.Load<GameObject>(UiManagerTemplate.PopupPath(UiPopupType.Gallery))!).GetComponent<GalleryPopupBase>()!;
        copy.GameObject.SetActive(true);
        // Of the seven items, indices 0 to 2 are open and 3 to 6 closed; Fit adds placeholders at
        // 7 and 8. That is why item 8 is compared with item 5 below: both show the closed
        // background, but only the placeholder may use the temporal picture.
        GalleryTabData tab = Tab(7, opened: 3);
        tab.fillMode = GalleryFillMode.Fit;

        copy.Initialize([tab, Tab(2, opened: 2)], null, null, 50, 3, direction, null, 0, null);
        host.RunFrames(120);

        Assert.Equal(9, copy.ItemsPool.Count(i => i.GameObject.ActiveSelf));
        Assert.True(copy.tabsToggles[0].IsOn);
        // Two tabs were passed, so the template's third toggle must be hidden.
        Assert.False(copy.tabsToggles[2].GameObject.ActiveSelf);
        Image closed = copy.ItemsPool[8].closedBackground!.GetComponent<Image>()!;
        Assert.Same(copy.temporalItemSprite, closed.Sprite);
        Assert.NotSame(copy.temporalItemSprite, copy.ItemsPool[5].closedBackground!.GetComponent<Image>()!.Sprite);

        copy.tabsToggles[1].IsOn = true;
        Assert.Equal(1, copy.CurrentTabIndex);
        // The second tab has two items, so the pooled items left over from the first tab's nine
        // must be switched off.
        Assert.Equal(2, copy.ItemsPool.Count(i => i.GameObject.ActiveSelf));
    }

    private static GameObject Child(Transform parent, string name)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.Transform.SetParent(parent, false);
        return go;
    }

    /// <summary>
    /// Stays inactive because it serves as the prefab for the pool. The closed background carries
    /// an image, as that is where a placeholder's picture differs from a closed item's.
    /// </summary>
    private static GalleryItem ItemTemplate()
    {
        var go = new GameObject("Item", typeof(RectTransform));
        go.SetActive(false);
        GalleryItem item = go.AddComponent<GalleryItem>();
        item.icon = Child(go.Transform, "Icon").AddComponent<Image>();
        item.closedBackground = Child(go.Transform, "Closed");
        item.closedBackground.AddComponent<Image>();
        item.openedBackground = Child(go.Transform, "Opened");
        item.selectedBorder = Child(go.Transform, "Border");
        return item;
    }

    /// <summary>
    /// The first items up to the given count are open and the rest closed. The custom data holds
    /// the index, so an event shows which data object was passed along with its position.
    /// </summary>
    private static GalleryTabData Tab(int items, int opened) => new()
    {
        itemsData = [.. Enumerable.Range(0, items).Select(i => new GalleryItemData { isOpened = i < opened, customData = "item" + i })],
    };

    /// <summary>
    /// Writes each callback as kind, tab, index and custom data, so "selected 0 2 item2" means the
    /// third item of the first tab.
    /// </summary>
    private void Show(GalleryScrollDirection direction, params GalleryTabData[] tabs) =>
        popup.Initialize(tabs, (t, i, d) => events.Add($"opened {t} {i} {d}"), (t, i, d) => events.Add($"selected {t} {i} {d}"), 50, 3, direction, "Swords", 0, null);
}
