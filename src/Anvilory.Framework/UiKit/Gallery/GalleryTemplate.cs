/*
 * Builds the gallery popup's object tree in code and stores each part in the popup field that
 * GalleryPopupBase later reads. Register only hands over a factory, so each request for the
 * template runs Build. Both grids are made, and the popup's Initialize shows the one that fits its
 * direction. The item, page and dot templates are left inactive and serve as prototypes: the
 * popup, the scroller and the dots clone them and activate the clones.
 */
using Anvilory.Framework.UiKit.Items;
using Anvilory.Framework.UiKit.Look;
using Anvilory.Framework.UiKit.Managers;
using Anvilory.Framework.UiKit.RewardedVideo;
using Anvilory.Framework.UiKit.Screens;

namespace Anvilory.Framework.UiKit.Gallery;

/// <summary>
/// The kit's gallery popup template in the shared look, registered under <see cref="UiManagerTemplate.PopupPath"/> when
/// the assembly loads: tabs, a vertical grid and a paged grid with dots, random-unlock and video buttons.
/// </summary>
public static class GalleryTemplate
{
    /// <summary>
    /// AddTabs centres the row with (i - 1), which holds for three tabs only, so a new count needs
    /// a new offset there.
    /// </summary>
    public const int TabsCount = 3;

    private static readonly Vector2 PanelSize = new(1000f, 1700f);
    /// <summary>
    /// Shared by both grids and the page template, so a page fills its viewport. It holds the
    /// popup's default cells: three columns take 3 * 300 + 2 * 24 = 948 units and four take 4 * 220
    /// + 3 * 18 = 934, within both width and height.
    /// </summary>
    private static readonly Vector2 GridSize = new(960f, 980f);

    /// <summary>Registers the template; registrations survive engine resets.</summary>
    public static void Register() => Resources.RegisterTemplate(UiManagerTemplate.PopupPath(UiPopupType.Gallery), () => Build().GameObject);

    public static GalleryPopupBase Build()
    {
        GalleryPopupBase popup = UiTemplateBuilder.Popup<GalleryPopupBase>(UiPopupType.Gallery, PanelSize, out RectTransform panel);
        popup.titleText = UiTemplateBuilder.AddText(panel, "Title", popup.title, UiLook.HeadlineSize, new Vector2(0f, 760f), new Vector2(700f, 110f), bold: true);
        popup.closeButton = UiTemplateBuilder.AddButton(panel, "Close", "X", new Vector2(420f, 770f), new Vector2(110f, 110f), UiLook.Danger);
        popup.moneyWidget = KitViews.Money(panel, new Vector2(-300f, 640f));
        AddTabs(popup, panel);

        // The two grids occupy the same place in the panel, which works because the popup
        // activates only one of them.
        popup.verticalScroll = VerticalGrid(panel, out GridLayoutGroup grid);
        popup.gridLayoutGroup = grid;
        popup.horizontalScroll = PagedGrid(panel);
        popup.itemPrefab = ItemTemplate(panel);
        popup.temporalItemSprite = UiSprites.Load(KitViews.StarOutlineSprite);

        RectTransform buttons = KitViews.Box(panel, "Buttons", new Vector2(0f, -700f), new Vector2(940f, 200f));
        popup.buttonsContainer = buttons.GameObject;
        popup.randomRewardButton = UiTemplateBuilder.AddButton(buttons, "Random", "Unlock", new Vector2(-240f, 0f), new Vector2(420f, 150f), UiLook.Primary);
        // The text is a placeholder, since OnTabChanged writes the shown tab's price. As a child
        // of the button it moves with it.
        popup.randomRewardPrice = UiTemplateBuilder.AddText(popup.randomRewardButton.Transform, "Price", "0", UiLook.BodySize, new Vector2(0f, -95f), new Vector2(300f, 60f), bold: true);
        // The same size as the button, so it covers it whole. CheckButtons shows it exactly when
        // the unlock is unavailable.
        popup.randomRewardButtonInactiveIndicator = KitViews.Image(popup.randomRewardButton.Transform, "Inactive", UiLook.ButtonSprite, Vector2.Zero, new Vector2(420f, 150f), KitViews.WithAlpha(Color.White, UiLook.DisabledAlpha)).GameObject;

        RewardedVideoAdvertisingButton video = KitViews.VideoButton<RewardedVideoAdvertisingButton>(buttons, "Video", "Free coins", string.Empty, new Vector2(240f, 90f), new Vector2(420f, 150f));
        // The popup offers no way to skip the video, so that button is hidden. This line relies on
        // VideoButton having set SkipButton and throws if it is null.
        video.SkipButton!.GameObject.SetActive(false);
        popup.rewardedVideoAdvertisingButton = video;
        popup.rewardedVideoPrice = UiTemplateBuilder.AddText(video.Transform, "Reward", "0", UiLook.BodySize, new Vector2(0f, -5f), new Vector2(300f, 60f), bold: true);
        return popup;
    }

    private static void AddTabs(GalleryPopupBase popup, RectTransform panel)
    {
        RectTransform row = KitViews.Box(panel, "Tabs", new Vector2(120f, 640f), new Vector2(640f, 120f));
        // One shared group makes the toggles exclusive, so turning one on turns the previous one
        // off.
        ToggleGroup group = row.GameObject.AddComponent<ToggleGroup>();
        var toggles = new List<Toggle>();
        var inactive = new List<Image>();
        var active = new List<Image>();
        for (int i = 0; i < TabsCount; i++)
        {
            // Centres lie at -210, 0 and 210; with a width of 190 that leaves gaps of 20 between
            // tabs.
            Image back = KitViews.Image(row, "Tab" + i, KitViews.PillSprite, new Vector2((i - 1) * 210f, 0f), new Vector2(190f, 110f), UiLook.Secondary);
            back.RaycastTarget = true;
            inactive.Add(KitViews.Image(back.Transform, "Icon", string.Empty, Vector2.Zero, new Vector2(80f, 80f), KitViews.WithAlpha(Color.White, 0.6f)));
            // Drawn after the inactive icon and as large as the tab, so it lies over both. The
            // active icon is its child, so showing or hiding this one image switches the whole
            // look.
            Image on = KitViews.Image(back.Transform, "On", KitViews.PillSprite, Vector2.Zero, new Vector2(190f, 110f), UiLook.Primary);
            active.Add(KitViews.Image(on.Transform, "Icon", string.Empty, Vector2.Zero, new Vector2(80f, 80f), Color.White));
            Toggle toggle = back.GameObject.AddComponent<Toggle>();
            // OnTabChanged shows and hides this graphic to mark the current tab.
            toggle.Graphic = on;
            toggle.Group = group;
            toggles.Add(toggle);
        }

        // The three arrays are parallel: one index gives a tab's toggle and both of its icons.
        popup.tabsToggles = [.. toggles];
        popup.tabsInactiveIcons = [.. inactive];
        popup.tabsActiveIcons = [.. active];
    }

    private static ScrollRect VerticalGrid(RectTransform panel, out GridLayoutGroup grid)
    {
        RectTransform view = KitViews.Box(panel, "VerticalScroll", new Vector2(0f, -40f), GridSize);
        view.GameObject.AddComponent<RectMask2D>();
        ScrollRect scroll = view.GameObject.AddComponent<ScrollRect>();
        RectTransform content = KitViews.Box(view, "Content", Vector2.Zero, GridSize);
        // Pivot and anchors sit at the top edge, so when the fitter changes the height the content
        // grows downwards and the first row stays in place.
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchorMin = new Vector2(0.5f, 1f);
        content.AnchorMax = new Vector2(0.5f, 1f);
        grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.ChildAlignment = TextAnchor.UpperCenter;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.Vertical = true;
        return scroll;
    }

    private static HorizontalScroll PagedGrid(RectTransform panel)
    {
        RectTransform root = KitViews.Box(panel, "HorizontalScroll", new Vector2(0f, -40f), GridSize);
        root.GameObject.AddComponent<RectMask2D>();
        Image hit = root.GameObject.AddComponent<Image>();
        // Fully transparent, yet still hit by raycasts, so a drag that starts between items
        // reaches the scroller.
        hit.Color = KitViews.WithAlpha(Color.White, 0f);
        HorizontalScroll scroll = root.GameObject.AddComponent<HorizontalScroll>();
        RectTransform viewport = KitViews.Box(root, "Viewport", Vector2.Zero, GridSize);
        HorizontalLayoutGroup pages = viewport.GameObject.AddComponent<HorizontalLayoutGroup>();
        // HorizontalScroll sizes the pages to the viewport itself, and a layout that controlled or
        // stretched its children would overwrite that.
        pages.ChildControlWidth = false;
        pages.ChildControlHeight = false;
        pages.ChildForceExpandWidth = false;
        // The scroller moves pages through the layout's left padding, so they must line up from
        // the left: page 2 is in view at an offset of minus two viewport widths.
        pages.ChildAlignment = TextAnchor.UpperLeft;
        scroll.viewport = pages;

        RectTransform page = KitViews.Box(viewport, "PageTemplate", Vector2.Zero, GridSize);
        page.GameObject.AddComponent<GridLayoutGroup>().ChildAlignment = TextAnchor.UpperCenter;
        // Inactive children are skipped by the layout, so the template takes no room ahead of its
        // clones.
        page.GameObject.SetActive(false);
        scroll.contentPrefab = page.GameObject;

        RectTransform dotsRow = KitViews.Box(panel, "Dots", new Vector2(0f, -560f), new Vector2(400f, 40f));
        HorizontalLayoutGroup dotsLayout = dotsRow.GameObject.AddComponent<HorizontalLayoutGroup>();
        dotsLayout.Spacing = 24f;
        dotsLayout.ChildAlignment = TextAnchor.MiddleCenter;
        dotsLayout.ChildForceExpandWidth = false;
        PaginationDots dots = dotsRow.GameObject.AddComponent<PaginationDots>();
        Image dot = KitViews.Image(dotsRow, "DotTemplate", KitViews.CircleSprite, Vector2.Zero, new Vector2(28f, 28f), KitViews.WithAlpha(UiLook.Navy, 0.25f));
        dot.GameObject.AddComponent<LayoutElement>().PreferredWidth = 28f;
        dot.GameObject.SetActive(false);
        dots.dotPrefab = dot.GameObject;
        Image highlight = KitViews.Image(dotsRow, "Active", KitViews.CircleSprite, Vector2.Zero, new Vector2(36f, 36f), UiLook.Primary);
        // The highlight shares the row with the dots but must not take a slot among them.
        // PaginationDots places it on the current dot by position.
        highlight.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        dots.activeDot = highlight.Transform;
        scroll.paginationDots = dots;
        return scroll;
    }

    private static GalleryItem ItemTemplate(Transform parent)
    {
        RectTransform root = KitViews.Box(parent, "ItemTemplate", Vector2.Zero, new Vector2(300f, 300f));
        Image hit = root.GameObject.AddComponent<Image>();
        // An invisible surface over the whole cell, so clicks also land where the item draws
        // nothing.
        hit.Color = KitViews.WithAlpha(Color.White, 0f);
        GalleryItem item = root.GameObject.AddComponent<GalleryItem>();
        item.closedBackground = KitViews.Image(root, "Closed", KitViews.PillSprite, Vector2.Zero, new Vector2(280f, 280f), KitViews.WithAlpha(UiLook.Navy, 0.15f)).GameObject;
        item.openedBackground = KitViews.Image(root, "Opened", UiLook.PanelSprite, Vector2.Zero, new Vector2(280f, 280f), KitViews.WithAlpha(UiLook.Secondary, 0.25f)).GameObject;
        item.selectedBorder = KitViews.Image(root, "Selected", UiLook.PanelSprite, Vector2.Zero, new Vector2(300f, 300f), KitViews.WithAlpha(UiLook.Primary, 0.8f)).GameObject;
        // Moved behind the backgrounds, so only its rim shows: 300 against 280 units leaves 10 on
        // each side.
        item.selectedBorder.Transform.SetAsFirstSibling();
        item.icon = KitViews.Image(root, "Icon", string.Empty, Vector2.Zero, new Vector2(220f, 220f), Color.White);
        item.icon.PreserveAspect = true;
        item.loadingIndicator = KitViews.Image(root, "Loading", KitViews.CircleSprite, Vector2.Zero, new Vector2(60f, 60f), KitViews.WithAlpha(UiLook.Navy, 0.4f)).GameObject;
        item.loadingIndicator.AddComponent<Widgets.Rotator>().Speed = new Vector3(0f, 0f, -360f);
        item.confettiFX = KitViews.Confetti(root, "Confetti", Vector2.Zero, 30);
        // Keeps the prototype out of sight in the panel. Its clones start inactive too, and
        // GetOrCreateItem activates them once they are bound to their data.
        root.GameObject.SetActive(false);
        return item;
    }
}
