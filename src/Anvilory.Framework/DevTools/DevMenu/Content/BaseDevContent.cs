namespace Anvilory.Framework.DevTools.DevMenu.Content;

/// <summary>
/// What the developer menu shows: an ordered list of widget descriptions, always starting with the transparency slider.
/// Builders append one description and return the content, so calls chain. Listens to the canvas and the outline
/// settings until disposed. Main thread.
/// </summary>
public class BaseDevContent : IDisposable
{
    public const string TransparencySliderLabel = "Прозрачность меню";

    private readonly List<Widget> widgets = new();
    private bool disposed;

    public BaseDevContent()
    {
        AddSlider(TransparencySliderLabel, 0f, 0f, 1f, ChangeMenuOpacity);
        DevCanvas.OnDevContentEnable += DevCanvas_OnDevContentEnable;
        DevMenuSettings.OnOutlineColorChanged += DevMenuSettings_OnOutlineColorChanged;
    }

    /// <summary>Asks the canvas to show (true) or hide (false) the floating button's image.</summary>
    public static event Action<bool>? OnChangeDebugButtonVisibility;

    /// <summary>Raised with the panel's new opacity (0..1) when the transparency slider moves.</summary>
    public static event Action<float>? OnChangeMenuOpacity;

    public IReadOnlyList<Widget> Widgets => widgets;

    public static void ChangeDebugButtonVisibility(bool visible) => OnChangeDebugButtonVisibility?.Invoke(visible);

    public virtual void DevMenuSettings_OnOutlineColorChanged()
    {
        foreach (Widget widget in widgets)
        {
            widget?.UpdateOutlineColor();
        }
    }

    public virtual void ChangeMenuOpacity(float value) => OnChangeMenuOpacity?.Invoke(value);

    /// <summary>Called when the panel opens (true) or closes (false); nothing here.</summary>
    public virtual void DevCanvas_OnDevContentEnable(bool isShowing)
    {
    }

    /// <summary>The view component of the first entry with that instance name; null when there is none or it is not built.</summary>
    public T? GetWidget<T>(string widgetInstanceName)
        where T : Component
    {
        Widget? widget = widgets.Find(w => w != null && w.InstanceName == widgetInstanceName);
        GameObject? view = widget?.InstantiatedWidget;
        return view == null ? null : view.GetComponent<T>();
    }

    public BaseDevContent AddButtonWidget(string label, string text, Action onClick) =>
        Add(new ButtonWidget { Label = label, Text = text, OnClick = onClick });

    public BaseDevContent AddColorWidget(string label, Color currentColor, Action<Color> onChange) =>
        Add(new ColorWidget { Label = label, CurrentColor = currentColor, OnChange = onChange });

    public BaseDevContent AddDropdownWidget(string label, string[] options, Action<int> onChange, int selected = 0, string? widgetName = null) =>
        Add(new DropdownWidget(widgetName) { Label = label, Options = options, OnChange = onChange, SelectedIndex = selected });

    public BaseDevContent AddRadiobuttonsWidget(string label, string[] options, Action<int> onChange, int selected = 0) =>
        Add(new RadioButtonsWidget { Label = label, Options = options, OnChange = onChange, SelectedIndex = selected });

    public BaseDevContent AddColorSchemeWidget(Action<Color, int>? onChange = null) => Add(new ColorSchemeWidget(onChange));

    public BaseDevContent AddStaticCameraPresetsWidget() => Add(new StaticCameraPresetWidget());

    /// <summary>A text field; without a handler the description's own <see cref="InputWidget.DefaultChangeValue"/> gets the text.</summary>
    public BaseDevContent AddInputWidget(string label, Action<string>? setValue) => AddInputWidget(label, string.Empty, setValue);

    public BaseDevContent AddInputWidget(string label, string defaulValue, Action<string>? setValue)
    {
        var widget = new InputWidget { Label = label, defaultValue = defaulValue ?? string.Empty };
        widget.SetValue = setValue ?? widget.DefaultChangeValue;
        return Add(widget);
    }

    public BaseDevContent AddInputIntWidget(string label, Action<int> setValue) => AddInt(label, string.Empty, setValue);

    public BaseDevContent AddInputIntWidget(string label, int defaulValue, Action<int> setValue) =>
        AddInt(label, DevNumberFormat.Text(defaulValue), setValue);

    public BaseDevContent AddInputFloatWidget(string label, Action<float> setValue) => AddFloat(label, string.Empty, setValue);

    public BaseDevContent AddInputFloatWidget(string label, float defaulValue, Action<float> setValue) =>
        AddFloat(label, DevNumberFormat.Text(defaulValue), setValue);

    /// <summary>A switch reporting the new item. Lambdas need typed parameters to pick among the overloads.</summary>
    public BaseDevContent AddSwitchWidget(string label, string[] items, int currentIndex, Action<string> onValueChange) =>
        Add(new SwitchWidget { Label = label, Items = items, CurrentIndex = currentIndex, OnValueChange = onValueChange });

    public BaseDevContent AddSwitchWidget(string label, string[] items, int currentIndex, Action<int> onIndexChange) =>
        Add(new SwitchWidget { Label = label, Items = items, CurrentIndex = currentIndex, OnIndexChange = onIndexChange });

    public BaseDevContent AddSwitchWidget(string label, string[] items, int currentIndex, Action<int, string> onChange) =>
        Add(new SwitchWidget { Label = label, Items = items, CurrentIndex = currentIndex, OnChange = onChange });

    public BaseDevContent AddTumblerWidget(string label, bool isOn, Action<bool> onChange) =>
        Add(new TumblerWidget { Label = label, IsOn = isOn, OnChange = onChange });

    public BaseDevContent AddSeparator(string label) => Add(new SeparatorWidget { Label = label });

    public BaseDevContent AddSlider(string label, float value, float minValue, float maxValue, Action<float> onChange) =>
        Add(new SliderWidget { Label = label, Value = value, MinValue = minValue, MaxValue = maxValue, OnChange = onChange });

    /// <summary>Stops listening to the canvas and the outline settings.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        DevCanvas.OnDevContentEnable -= DevCanvas_OnDevContentEnable;
        DevMenuSettings.OnOutlineColorChanged -= DevMenuSettings_OnOutlineColorChanged;
        GC.SuppressFinalize(this);
    }

    internal static void ResetStatics()
    {
        OnChangeDebugButtonVisibility = null;
        OnChangeMenuOpacity = null;
    }

    private BaseDevContent AddInt(string label, string defaultText, Action<int> setValue)
    {
        var widget = new InputIntWidget { Label = label, defaultValue = defaultText, IntSetValue = setValue };
        widget.SetValue = widget.DefaultChangeValue;
        return Add(widget);
    }

    private BaseDevContent AddFloat(string label, string defaultText, Action<float> setValue)
    {
        var widget = new InputFloatWidget { Label = label, defaultValue = defaultText, FloatSetValue = setValue };
        widget.SetValue = widget.DefaultChangeValue;
        return Add(widget);
    }

    private BaseDevContent Add(Widget widget)
    {
        widgets.Add(widget);
        return this;
    }
}
