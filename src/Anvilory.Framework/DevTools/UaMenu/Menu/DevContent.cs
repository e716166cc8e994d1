using Anvilory.Framework.DevTools.UaMenu.ColorSchemes;
using Anvilory.Framework.DevTools.UaMenu.Extras;
using Anvilory.Framework.DevTools.UaMenu.Tabs;
using Anvilory.Framework.DevTools.UaMenu.Widgets;
using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.DevTools.UaMenu.Menu;

/// <summary>
/// The UA menu: an overlay panel of widgets on tabs, opened by exactly four fingers on the screen. Made from the
/// template at the menu template path on the first read of <see cref="Instance"/>; not kept across scene loads.
/// Keeps widget models and their views in the order added. Main thread.
/// </summary>
public sealed partial class DevContent : Behaviour
{
    public const string DefaultTemplatePath = "DevMenu";
    public const string TransparencySliderId = "transparency_slider";
    public const string SaveButtonId = "save_button";

    private const int OpeningTouchCount = 4;
    private const string GeneratedIdPrefix = "widget_";

    private static DevContent? instance;
    private static string devMenuTemplatePath = DefaultTemplatePath;

    [SerializeField]
    internal Image? menuObject;

    [SerializeField]
    internal Image? tabsBackground;

    [SerializeField]
    internal TabsWidget? tabs;

    [SerializeField]
    internal Popup? popup;

    [SerializeField]
    internal GameObject? eventSystemTemplate;

    [SerializeField]
    internal Button? closeButton;

    private readonly List<WidgetView> views = new();
    private readonly List<WidgetModel> widgets = new();
    private int defaultTabIndex;
    private int nextIndexForId;

    /// <summary>Raised once per real change of the open state: true on opening, false on closing.</summary>
    public static event Action<bool>? OnActiveStateChanged;

    /// <summary>Raised by the transparency slider with the new background alpha (0..1).</summary>
    public static event Action<float>? OnMenuOpacityChanged;

    /// <summary>The live menu, made from its template (with an event system when the scene has none) when there is none.</summary>
    /// <exception cref="InvalidOperationException">The menu template is missing or holds no menu.</exception>
    public static DevContent Instance
    {
        get
        {
            if (instance == null)
            {
                GameObject template = Resources.Load<GameObject>(devMenuTemplatePath)
                    ?? throw new InvalidOperationException($"The UA menu template '{devMenuTemplatePath}' is missing.");
                if (template.GetComponent<DevContent>() == null)
                {
                    throw new InvalidOperationException($"The template '{devMenuTemplatePath}' holds no UA menu.");
                }

                GameObject menu = Instantiate(template);
                instance = menu.GetComponent<DevContent>()!;
                if (!EventSystem.ExistsInScene() && instance.eventSystemTemplate != null)
                {
                    Instantiate(instance.eventSystemTemplate);
                }
            }

            return instance!;
        }
    }

    /// <summary>Whether a menu is alive now (reading <see cref="Instance"/> would make one).</summary>
    public static bool Exists => instance != null;

    public IReadOnlyList<WidgetModel> Widgets => widgets;

    public IReadOnlyList<WidgetView> Views => views;

    public TabsWidget? TabsWidget => tabs;

    public Popup? Popup => popup;

    /// <summary>The background image of the panel; its object's active state is the menu's open state.</summary>
    public Image? MenuObject => menuObject;

    public bool IsOpen => menuObject != null && menuObject.GameObject.ActiveSelf;

    /// <summary>The template path used for the next creation of the menu.</summary>
    public static void SetDevMenuTemplatePath(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        devMenuTemplatePath = path;
    }

    /// <summary>Opens or closes the menu; a real change raises the event and, on closing with persistence on, saves.</summary>
    public void SetActive(bool state)
    {
        if (menuObject == null || menuObject.GameObject.ActiveSelf == state)
        {
            return;
        }

        menuObject.GameObject.SetActive(state);
        OnActiveStateChanged?.Invoke(state);
        if (!state && isSerializationEnabled)
        {
            SaveUaData();
        }
    }

    public void SetDefaultTabIndex(int tabIndex) => defaultTabIndex = tabIndex;

    /// <summary>Adds the model to a tab (a negative index means the default tab); null when its kind has no view template.</summary>
    public T? AddWidget<T>(T model, int tabIndex)
        where T : WidgetModel
    {
        int index = tabIndex < 0 ? defaultTabIndex : tabIndex;
        Transform container = tabs != null ? tabs.GetTabContainer(index) : Transform;
        return AddWidget(model, container);
    }

    /// <summary>
    /// Makes the model's view under <paramref name="container"/>, binds it and, with persistence on, restores saved
    /// values through the model's setters (so their callbacks run). Null when the kind has no view template.
    /// </summary>
    public T? AddWidget<T>(T model, Transform container)
        where T : WidgetModel
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(container);
        WidgetView? template = WidgetsConfigStorage.Instance.GetTemplate(model.GetType());
        if (template == null)
        {
            return null;
        }

        WidgetView view = Instantiate(template, container, false);
        if (string.IsNullOrEmpty(model.id))
        {
            model.id = GenerateWidgetId();
        }

        model.widgetInstance = view;
        view.Init(model);
        views.Add(view);
        widgets.Add(model);
        if (model.ShouldBeSerialized && isSerializationEnabled)
        {
            PopulateWidget(model);
        }

        return model;
    }

    /// <summary>Removes the first widget with each id, destroying its view at the end of the frame; unknown ids are skipped.</summary>
    public void RemoveWidgets(string[] widgetIds)
    {
        ArgumentNullException.ThrowIfNull(widgetIds);
        foreach (string id in widgetIds)
        {
            int i = widgets.FindIndex(w => w.id == id);
            if (i < 0)
            {
                continue;
            }

            views[i].GameObject.SafeDestroy();
            views.RemoveAt(i);
            widgets.RemoveAt(i);
        }
    }

    /// <summary>A slider of the backgrounds' alpha; it always ends at 0, after any restored value.</summary>
    public void AddTransparencySlider(int tabIndex)
    {
        var model = new SliderModel { id = TransparencySliderId, Label = Labels.TransparencySlider, Min = 0f, Max = 1f, Value = 1f };
        model.onChange = SetOpacity;
        AddWidget(model, tabIndex);
        model.Value = 0f;
    }

    /// <summary>The running build's version, build number and branch.</summary>
    public void AddBuildInfoWidget(int tabIndex) => AddWidget(new BuildInfoModel(), tabIndex);

    /// <summary>Buttons that save and load the settings file, whatever the persistence switch says.</summary>
    public void AddSaveLoadButtons(int tabIndex)
    {
        var model = new DoubleButtonModel
        {
            id = SaveButtonId,
            MainButton = Labels.SaveButton,
            SecondaryButton = Labels.LoadButton,
            onMainButtonClick = SaveData,
            onSecondaryButtonClick = LoadData,
        };
        AddWidget(model, tabIndex);
    }

    protected override void Awake() => closeButton?.OnClick.AddListener(() => SetActive(false));

    // The raw count: the game turns multi-touch off for play, which would leave the gesture one finger.
    protected override void LateUpdate()
    {
        if (Input.RawTouchCount == OpeningTouchCount)
        {
            SetActive(true);
        }
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused && isSerializationEnabled)
        {
            SaveUaData();
        }
    }

    private string GenerateWidgetId()
    {
        nextIndexForId++;
        return GeneratedIdPrefix + nextIndexForId.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void SetOpacity(float alpha)
    {
        SetAlpha(menuObject, alpha);
        SetAlpha(tabsBackground, alpha);
        OnMenuOpacityChanged?.Invoke(alpha);
    }

    private static void SetAlpha(Graphic? graphic, float alpha)
    {
        if (graphic != null)
        {
            Color c = graphic.Color;
            graphic.Color = new Color(c.R, c.G, c.B, alpha);
        }
    }

    internal static void ResetStatics()
    {
        instance = null;
        isSerializationEnabled = false;
        devMenuTemplatePath = DefaultTemplatePath;
        OnActiveStateChanged = null;
        OnMenuOpacityChanged = null;
        WidgetsConfigStorage.Reset();
        ColorSchemeManager.ResetStatics();
    }
}
