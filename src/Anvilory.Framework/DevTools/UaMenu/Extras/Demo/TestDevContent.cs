/*
 * Builds a demonstration menu once, in Start, and afterwards acts through the callbacks it gave to
 * the models. Persistence goes on first, the tabs are added next, and then Start moves the menu's
 * default tab index between calls to the helpers that add widgets. The menu numbers models that
 * come without an id in the order they are added and finds saved values by id, so inserting or
 * reordering widgets here can hand an old saved value to a different widget. Two fields keep the
 * colour widgets that are needed after their creation.
 */
using Anvilory.Framework.DevTools.UaMenu.ColorSchemes;
using Anvilory.Framework.DevTools.UaMenu.Compound;
using Anvilory.Framework.DevTools.UaMenu.Menu;
using Anvilory.Framework.DevTools.UaMenu.Tabs;
using Anvilory.Framework.DevTools.UaMenu.Widgets;

namespace Anvilory.Framework.DevTools.UaMenu.Extras.Demo;

/// <summary>
/// Fills the UA menu with one widget of every kind on four tabs when its scene starts, with persistence on, and writes
/// every change to the engine log. For a demonstration scene only.
/// </summary>
public sealed class TestDevContent : Behaviour
{
    /// <summary>
    /// Any negative index makes AddWidget use the default tab index in force at the time of the
    /// call, so the same argument reaches different tabs as Start moves that index.
    /// </summary>
    private const int DefaultTab = -1;

    private static readonly string[] dropdownOptions = { "Option1", "Option2", "Option3" };
    private static readonly string[] selectorOptions = { "Opt 1", "Opt 2", "Opt 3" };
    private static readonly string[] radioOptions = { "Option 1", "Option 2", "OPT3", "Foooooooooo" };

    /// <summary>
    /// Read once, while Start builds the vector tab; assigning it later does not reach the
    /// transform widget.
    /// </summary>
    public Transform? objectToTransform;

    private ColorModel? colorModel;
    /// <summary>
    /// Kept because the change callback gets no argument and has to ask this object for the current
    /// colour.
    /// </summary>
    private NullableWidget<ColorModel>? nullableColor;

    /// <summary>
    /// Null until Start has added the first tab, and still null afterwards if the colour kind has
    /// no view template.
    /// </summary>
    public ColorModel? ColorModel => colorModel;

    protected override void Start()
    {
        // Must come before the first AddWidget: the setter creates the menu and reads the settings
        // file, and AddWidget restores a saved value only while the switch is on. Set later, the
        // widgets already added would keep the values coded here.
        DevContent.IsSerializationEnabled = true;
        DevContent menu = DevContent.Instance;
        // Without a tabs widget the menu ignores tab indices and puts each widget directly under
        // its own transform.
        if (menu.TabsWidget is { } tabs)
        {
            tabs.AddTab(TabIcon.Gear);
            tabs.AddTab(TabIcon.Dice);
            tabs.AddTab(TabIcon.Flask);
            tabs.AddTab(TabIcon.Wrench);
        }

        menu.SetDefaultTabIndex(0);
        menu.AddTransparencySlider(DefaultTab);
        menu.AddWidget(new AbTestModel(), DefaultTab);
        menu.AddWidget(new ColorSchemeModel(), DefaultTab);

        menu.SetDefaultTabIndex(1);
        AddFirstTab(menu);

        menu.SetDefaultTabIndex(2);
        // The helper's DefaultTab widgets follow the index set above, while those given an
        // explicit 1 go to tab 1 whatever the default is.
        AddSecondTab(menu);
        AddDividedPart(menu);

        menu.SetDefaultTabIndex(3);
        AddVectors(menu);

        // There is no fifth tab, so these land on tab 0.
        menu.SetDefaultTabIndex(4);
        AddGroups(menu);
    }

    private void AddFirstTab(DevContent menu)
    {
        menu.AddWidget(new SeparatorModel { Label = "FIRST TAB" }, DefaultTab);
        // With persistence on, a saved colour replaces this opaque blue inside AddWidget, and the
        // callback can therefore log before the call returns.
        colorModel = menu.AddWidget(new ColorModel { Label = "My Color", Value = new Color(0f, 0f, 1f, 1f), onChange = c => Log.Info("Color: " + c) }, DefaultTab);
        menu.AddWidget(new ButtonModel { Label = "Some Button", Button = "Click Me", onClick = () => Log.Info("Button click") }, DefaultTab);
        DropdownModel? dropdown = menu.AddWidget(
            new DropdownModel
            {
                Label = "My Dropdown",
                Options = dropdownOptions,
                onChange = (i, option) => Log.Info("Dropdown Field " + i + ": " + option),
            },
            DefaultTab);
        if (dropdown != null)
        {
            // Replaces the options on a widget that is already bound, to show a live update. Any
            // saved state was restored inside AddWidget, so that happened against the first set of
            // options.
            dropdown.Options = new[] { "New Option 1", "New option 2", "New Option 3", "New Option 4" };
        }
    }

    private static void AddSecondTab(DevContent menu)
    {
        menu.AddWidget(new SeparatorModel { Label = "SECOND TAB" }, 1);
        menu.AddWidget(new FloatInputModel { Label = "Some Float", Value = 125.5f, Placeholder = "37.5", onChange = v => Log.Info("Float field " + v) }, DefaultTab);
        menu.AddWidget(new IntInputModel { Label = "Some Int", Value = 12, Placeholder = "33", onChange = v => Log.Info("Int field " + v) }, DefaultTab);
        menu.AddWidget(new InputModel { Label = "Some Text", Value = "Default", Placeholder = "Enter text...", onChange = v => Log.Info("Field " + v) }, DefaultTab);
        menu.AddWidget(new RadioModel { Label = "Some Radio", Value = 1, Options = radioOptions, onChange = v => Log.Info("Radio Field " + v) }, DefaultTab);
    }

    private static void AddDividedPart(DevContent menu)
    {
        menu.AddWidget(new SeparatorModel { Label = "SECOND DIVIDER" }, 1);
        menu.AddWidget(new SliderModel { Label = "Some Slider", Min = 12f, Max = 25f, Value = 1f, onChange = v => Log.Info("Slider Field " + v) }, 1);
        menu.AddWidget(
            new SwitchModel { Label = "Some Switch", Value = 1, Options = radioOptions, onChange = (i, option) => Log.Info("Switch Field " + i + ": " + option) },
            1);
        menu.AddWidget(new TumblerModel { Label = "Some Tumbler", Value = false, onChange = v => Log.Info("Tumbler Field " + v) }, 1);
    }

    private void AddVectors(DevContent menu)
    {
        menu.AddWidget(new Vector2Model { Label = "Vector 2", Value = new Vector2(0f, -1f), onChange = v => Log.Info("Vector2 Field " + v) }, DefaultTab);
        menu.AddWidget(new Vector3Model { Label = "Vector 3", Value = new Vector3(1f, 0f, 0f), onChange = v => Log.Info("Vector3 Field " + v) }, DefaultTab);
        menu.AddWidget(new TransformModel { Label = "Transformation", Transform = objectToTransform, onChange = () => Log.Info("Transform Changed") }, DefaultTab);
    }

    private void AddGroups(DevContent menu)
    {
        WidgetGroupModel? group = menu.AddWidget(new WidgetGroupModel { Label = "Test Group" }, DefaultTab);
        // The null-conditional calls skip the inner widgets when the group kind has no template;
        // the nullable widgets below are still made.
        group?.AddWidget(new InputModel { Label = "Input in group", Value = "I'm value" });
        group?.AddWidget(new DropdownModel { Label = "Selector", Options = selectorOptions });
        group?.AddWidget(new ColorModel { Label = "Color in group", DefaultColor = new Color(0f, 0f, 1f, 1f) });

        _ = new NullableWidget<InputModel>("Nullable input", false, new InputModel { Value = "Some default value" }, null, DefaultTab);
        var innerColor = new ColorModel { IsCollapsed = false, DefaultColor = new Color(0f, 1f, 1f, 1f) };
        nullableColor = new NullableWidget<ColorModel>("Nullable color", true, innerColor, OnNullableColorChanged, DefaultTab);
    }

    /// <summary>
    /// Logs the inner colour when there is one. The field is still null while the NullableWidget
    /// constructor runs, so a call made during construction would take the null branch.
    /// </summary>
    private void OnNullableColorChanged()
    {
        if (nullableColor != null && nullableColor.TryGetWidget(out ColorModel? color) && color != null)
        {
            Log.Info("Nullable color: " + color.Value);
        }
        else
        {
            Log.Info("Nullable color: null");
        }
    }
}
