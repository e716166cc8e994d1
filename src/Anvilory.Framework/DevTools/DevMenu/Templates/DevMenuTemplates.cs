/*
 * Builds the developer menu's objects in code and registers a builder for each under a resource
 * path. DevCanvas.Prefab loads the canvas by its path, and BuildCanvas in turn loads the event
 * system and the view templates by theirs, so those must be registered by the time it runs.
 * BuildCanvas assembles the panel and the floating button and fills the fields that DevCanvas,
 * DevMenu and DraggableButton work from. View paths come from the component type's name, which
 * keeps registration and lookup in step.
 */
using Anvilory.Framework.DevTools.DevMenu.Cameras;
using Anvilory.Framework.DevTools.DevMenu.ColorSchemes;
using Anvilory.Framework.DevTools.DevMenu.Views;
using static Anvilory.Framework.DevTools.UaMenu.Templates.UaTemplateKit;

namespace Anvilory.Framework.DevTools.DevMenu.Templates;

/// <summary>Registers the developer menu's templates (the canvas, its event system, the view templates) by resource path.</summary>
public static class DevMenuTemplates
{
    public const string EventSystemPath = "DevCanvas/EventSystem";
    public const string RadioTogglePath = "DevCanvas/RadioToggle";
    public const string ViewPathPrefix = "DevCanvas/";

    /// <summary>Above the game's screens and popups and the UA menu.</summary>
    public const int CanvasSortingOrder = 20100;

    private const float HeaderHeight = 130f;
    private const float FloatingButtonSize = 140f;

    /// <summary>Registers the templates; safe to call again (registrations survive engine resets).</summary>
    public static void Register()
    {
        Resources.RegisterTemplate(DevCanvas.PrefabPath, BuildCanvas);
        Resources.RegisterTemplate(EventSystemPath, BuildEventSystem);
        Resources.RegisterTemplate(RadioTogglePath, () => DevWidgetTemplates.RadioToggle().GameObject);
        // The builder's return type becomes T and so fixes the path. Changing that type moves the
        // registration, and View for the old type no longer finds it.
        RegisterView(DevWidgetTemplates.ButtonWidget);
        RegisterView(DevWidgetTemplates.SwitchWidget);
        RegisterView(DevWidgetTemplates.ColorWidget);
        RegisterView(DevWidgetTemplates.InputWidget);
        RegisterView(DevWidgetTemplates.TumblerWidget);
        RegisterView(DevWidgetTemplates.SeparatorWidget);
        RegisterView(DevWidgetTemplates.SliderWidget);
        RegisterView(DevWidgetTemplates.CameraUtilsWidget);
        RegisterView(DevWidgetTemplates.ColorSchemesWidget);
        RegisterView(DevWidgetTemplates.DropdownWidget);
        RegisterView(DevWidgetTemplates.RadioButtonsWidget);
    }

    /// <summary>The resource path of a view template.</summary>
    public static string ViewPath<T>()
        where T : Component => ViewPathPrefix + typeof(T).Name;

    private static void RegisterView<T>(Func<T> build)
        where T : Component => Resources.RegisterTemplate(ViewPath<T>(), () => build().GameObject);

    /// <summary>
    /// Uses the same ViewPath as RegisterView: UISliderWidget is looked up at
    /// "DevCanvas/UISliderWidget". A null result is not reported here; it surfaces when DevMenu.Add
    /// needs that template.
    /// </summary>
    private static T? View<T>()
        where T : Component => Resources.Load<T>(ViewPath<T>());

    private static GameObject BuildEventSystem()
    {
        var go = new GameObject("EventSystem");
        go.AddComponent<EventSystem>();
        return go;
    }

    private static GameObject BuildCanvas()
    {
        RectTransform root = Node(null, "DevCanvas");
        root.GameObject.AddComponent<Canvas>().SortingOrder = CanvasSortingOrder;
        root.GameObject.AddComponent<CanvasScaler>();
        DevCanvas canvas = root.GameObject.AddComponent<DevCanvas>();
        canvas.devMenu = BuildPanel(root);
        canvas.buttonDevMenu = BuildFloatingButton(root);
        // DevCanvas.Awake makes a copy of this only when the scene has no event system yet.
        canvas.eventSystemPrefab = Resources.Load<GameObject>(EventSystemPath);
        return root.GameObject;
    }

    private static DraggableButton BuildFloatingButton(Transform root)
    {
        RectTransform rect = Node(root, "DevMenuButton");
        Stretch(rect, 1f, 1f, 1f, 1f);
        rect.SizeDelta = new Vector2(FloatingButtonSize, FloatingButtonSize);
        // Measured from the top right corner: 140 to the left and 280 down.
        rect.AnchoredPosition = new Vector2(-FloatingButtonSize, -FloatingButtonSize * 2f);
        // The image must sit on the same object as the DraggableButton, which finds it with
        // GetComponent to show, hide and recolour it.
        Image image = Fill(rect.GameObject, AccentColor, "UI/circle");
        var press = rect.GameObject.AddComponent<Button>();
        press.TargetGraphic = image;
        Text caption = Label(rect, "Text", TextAnchor.MiddleCenter);
        caption.Value = "DEV";
        caption.Color = PanelColor;
        DraggableButton draggable = rect.GameObject.AddComponent<DraggableButton>();
        // DraggableButton attaches its click handler to this button and detaches it during a drag;
        // without it a tap would not open the menu.
        draggable.button = press;
        return draggable;
    }

    private static DevMenu BuildPanel(Transform root)
    {
        RectTransform panel = Node(root, "DevMenu");
        Image background = Fill(panel.GameObject, PanelColor);
        DevMenu menu = panel.GameObject.AddComponent<DevMenu>();
        menu.menuOpacityImage = background;

        RectTransform header = Node(panel, "Header");
        // Anchored along the top edge at full width, so the size below adds nothing to the width
        // and sets only the height.
        Stretch(header, 0f, 1f, 1f, 1f);
        header.Pivot = new Vector2(0.5f, 1f);
        header.SizeDelta = new Vector2(0f, HeaderHeight);
        Fill(header.GameObject, BarColor);
        menu.buttonClose = Button(header, "Close", out Text close, new Color(0.8f, 0.28f, 0.28f, 1f));
        Stretch(menu.buttonClose.RectTransform, 1f, 0f, 1f, 1f);
        menu.buttonClose.RectTransform.Pivot = new Vector2(1f, 0.5f);
        // The height is relative to the header because the anchors span it vertically. Both sides
        // come to 130 minus twice the padding, which makes the button square.
        menu.buttonClose.RectTransform.SizeDelta = new Vector2(HeaderHeight - Padding * 2f, -Padding * 2f);
        menu.buttonClose.RectTransform.AnchoredPosition = new Vector2(-Padding, 0f);
        close.Value = "X";

        RectTransform viewport = Node(panel, "Scroll");
        // Lowers the top edge by the header's height, so the list scrolls below the header and not
        // under it.
        viewport.OffsetMax = new Vector2(0f, -HeaderHeight);
        ScrollRect scroll = viewport.GameObject.AddComponent<ScrollRect>();
        viewport.GameObject.AddComponent<RectMask2D>();
        scroll.Horizontal = false;
        RectTransform content = Node(viewport, "Content");
        Stretch(content, 0f, 1f, 1f, 1f);
        // With the pivot at the top, the content grows downwards as the fitter raises its height
        // for added views.
        content.Pivot = new Vector2(0.5f, 1f);
        Column(content).Padding = new RectOffset(0, 0, (int)Padding, (int)Padding);
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        // DevMenu.Add puts new views under this column, which lays them out and scrolls with them.
        menu.widgetsParent = content;

        // Each field must get the view type that the matching Add method in DevMenu expects. A new
        // widget kind needs a registration above, a field and a line here, an Add method, and a
        // case in DevMenuManager.Initialize.
        menu.buttonWidgetPrefab = View<UIButtonWidget>();
        menu.switchWidgetPrefab = View<UISwitchWidget>();
        menu.colorWidgetPrefab = View<UIColorWidget>();
        menu.inputWidgetPrefab = View<UIInputWidget>();
        menu.tumblerWidgetPrefab = View<UITumblerWidget>();
        menu.separatorWidgetPrefab = View<UISeparatorWidget>();
        menu.sliderWidgetPrefab = View<UISliderWidget>();
        menu.cameraUtilsWidgetPrefab = View<UICameraUtilsWidget>();
        menu.colorSchemesWidgetPrefab = View<UIColorSchemesWidget>();
        menu.dropdownWidgetPrefab = View<UIDropdownWidget>();
        menu.radiobuttonsWidgetPrefab = View<UIRadioButtonsWidget>();
        // The menu starts with the panel hidden and the floating button showing, the pairing that
        // DevCanvas.ChangeDevMenuVisibility then swaps.
        panel.GameObject.SetActive(false);
        return menu;
    }
}
