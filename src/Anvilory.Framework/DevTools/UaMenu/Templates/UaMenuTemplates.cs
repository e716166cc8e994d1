using Anvilory.Framework.DevTools.UaMenu.Extras;
using Anvilory.Framework.DevTools.UaMenu.Menu;
using Anvilory.Framework.DevTools.UaMenu.Tabs;
using static Anvilory.Framework.DevTools.UaMenu.Templates.UaTemplateKit;

namespace Anvilory.Framework.DevTools.UaMenu.Templates;

/// <summary>Registers the UA menu's templates (the menu, its tabs, its event system and every widget view) by resource path.</summary>
public static class UaMenuTemplates
{
    public const string EventSystemPath = "DevMenuEventSystem";
    public const string TabPanelPath = "DevMenuTab";
    public const string TabHeaderPath = "DevMenuTabHeader";

    /// <summary>Above the game's screens and popups.</summary>
    public const int MenuSortingOrder = 20000;

    private const float TabBarHeight = 130f;
    private const float TabHeaderWidth = 150f;
    private const float PopupHeight = 520f;

    /// <summary>Registers the templates; safe to call again (registrations survive engine resets).</summary>
    public static void Register()
    {
        Resources.RegisterTemplate(DevContent.DefaultTemplatePath, BuildMenu);
        Resources.RegisterTemplate(EventSystemPath, BuildEventSystem);
        Resources.RegisterTemplate(TabPanelPath, () => BuildTabPanel().GameObject);
        Resources.RegisterTemplate(TabHeaderPath, () => BuildTabHeader().GameObject);
        foreach ((string name, Func<GameObject> build) in UaWidgetTemplates.All)
        {
            Resources.RegisterTemplate(name, build);
        }

        UaExtrasTemplates.Register();
    }

    private static GameObject BuildEventSystem()
    {
        var go = new GameObject("EventSystem");
        go.AddComponent<EventSystem>();
        return go;
    }

    private static GameObject BuildMenu()
    {
        RectTransform root = Node(null, "DevMenu");
        Canvas canvas = root.GameObject.AddComponent<Canvas>();
        canvas.SortingOrder = MenuSortingOrder;
        root.GameObject.AddComponent<CanvasScaler>();
        DevContent menu = root.GameObject.AddComponent<DevContent>();

        RectTransform panel = Node(root, "Menu");
        menu.menuObject = Fill(panel.GameObject, PanelColor);
        RectTransform safe = Node(panel, "SafeArea");
        safe.GameObject.AddComponent<SafeArea>();

        RectTransform bar = Node(safe, "TabsBar");
        Stretch(bar, 0f, 1f, 1f, 1f);
        bar.Pivot = new Vector2(0.5f, 1f);
        bar.SizeDelta = new Vector2(0f, TabBarHeight);
        menu.tabsBackground = Fill(bar.GameObject, BarColor);
        RectTransform headers = Node(bar, "Headers");
        headers.OffsetMax = new Vector2(-TabBarHeight, 0f);
        var headerRow = headers.GameObject.AddComponent<HorizontalLayoutGroup>();
        headerRow.ChildForceExpandWidth = false;
        headerRow.Spacing = Padding;
        headerRow.Padding = new RectOffset((int)Padding, (int)Padding, (int)Padding, (int)Padding);

        menu.closeButton = Button(bar, "Close", out Text close, new Color(0.8f, 0.28f, 0.28f, 1f));
        Stretch(menu.closeButton.RectTransform, 1f, 0f, 1f, 1f);
        menu.closeButton.RectTransform.Pivot = new Vector2(1f, 0.5f);
        menu.closeButton.RectTransform.SizeDelta = new Vector2(TabBarHeight - Padding * 2f, -Padding * 2f);
        menu.closeButton.RectTransform.AnchoredPosition = new Vector2(-Padding, 0f);
        close.Value = "X";

        RectTransform content = Node(safe, "Content");
        content.OffsetMax = new Vector2(0f, -TabBarHeight);
        TabsWidget tabs = safe.GameObject.AddComponent<TabsWidget>();
        tabs.container = content;
        tabs.tabsContainer = headers;
        tabs.tabTemplate = Resources.Load<TabPanel>(TabPanelPath);
        tabs.tabHeaderTemplate = Resources.Load<Tab>(TabHeaderPath);
        menu.tabs = tabs;

        menu.popup = BuildPopup(root);
        menu.eventSystemTemplate = Resources.Load<GameObject>(EventSystemPath);
        panel.GameObject.SetActive(false);
        return root.GameObject;
    }

    private static Popup BuildPopup(Transform root)
    {
        RectTransform shade = Node(root, "Popup");
        Fill(shade.GameObject, new Color(0f, 0f, 0f, 0.6f));
        Popup popup = shade.GameObject.AddComponent<Popup>();
        RectTransform box = Node(shade, "Box");
        Stretch(box, 0.08f, 0.5f, 0.92f, 0.5f);
        box.SizeDelta = new Vector2(0f, PopupHeight);
        Fill(box.GameObject, BarColor);
        popup.text = Label(box, "Message", TextAnchor.MiddleCenter);
        Stretch(popup.text.RectTransform, 0.05f, 0.45f, 0.95f, 0.95f);

        var tumbler = UaWidgetTemplates.TumblerWidget();
        tumbler.Transform.SetParent(box, false);
        Stretch((RectTransform)tumbler.Transform, 0.05f, 0.25f, 0.95f, 0.45f);
        popup.dontShowTumbler = tumbler;

        popup.closeButton = Button(box, "Close", out Text ok, AccentColor);
        Stretch(popup.closeButton.RectTransform, 0.3f, 0.05f, 0.7f, 0.22f);
        ok.Value = "OK";
        shade.GameObject.SetActive(false);
        return popup;
    }

    private static TabPanel BuildTabPanel()
    {
        RectTransform root = Node(null, "TabPanel");
        TabPanel panel = root.GameObject.AddComponent<TabPanel>();
        ScrollRect scroll = root.GameObject.AddComponent<ScrollRect>();
        root.GameObject.AddComponent<RectMask2D>();
        scroll.Horizontal = false;
        RectTransform content = Node(root, "Content");
        Stretch(content, 0f, 1f, 1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        Column(content).Padding = new RectOffset(0, 0, (int)Padding, (int)Padding);
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        panel.container = content;
        return panel;
    }

    private static Tab BuildTabHeader()
    {
        RectTransform root = Node(null, "TabHeader");
        var layout = root.GameObject.AddComponent<LayoutElement>();
        layout.MinWidth = TabHeaderWidth;
        layout.PreferredWidth = TabHeaderWidth;
        Tab tab = root.GameObject.AddComponent<Tab>();
        tab.button = Button(root, "Button", out Text text);
        text.Value = string.Empty;
        RectTransform active = Node(tab.button.Transform, "Active");
        Fill(active.GameObject, AccentColor, "UI/button");
        RectTransform inactive = Node(tab.button.Transform, "Inactive");
        Fill(inactive.GameObject, ControlColor, "UI/button");
        tab.activeState = active.GameObject;
        tab.inactiveState = inactive.GameObject;
        tab.icons = new[] { Icon(active), Icon(inactive) };
        return tab;
    }

    private static Image Icon(Transform parent)
    {
        RectTransform rect = Node(parent, "Icon");
        Stretch(rect, 0.25f, 0.2f, 0.75f, 0.8f);
        Image icon = Fill(rect.GameObject, TextColor, "UI/circle");
        icon.Type = ImageType.Simple;
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        return icon;
    }
}
