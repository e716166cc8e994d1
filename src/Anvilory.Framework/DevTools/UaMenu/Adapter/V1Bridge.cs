using Anvilory.Framework.DevTools.UaMenu.ColorSchemes;
using Anvilory.Framework.DevTools.UaMenu.Compound;
using Anvilory.Framework.DevTools.UaMenu.Menu;
using Anvilory.Framework.DevTools.UaMenu.Widgets;

namespace Anvilory.Framework.DevTools.UaMenu.Adapter;

/// <summary>
/// The older developer menu's widget-building calls, each with a tab index (negative: the default tab), building UA
/// menu widgets instead. Values are set before the model is added, so no callback reports them; each call returns what
/// <see cref="DevContent.AddWidget{T}(T, int)"/> returns (null when the kind has no view). Main thread.
/// </summary>
public sealed class V1Bridge
{
    private readonly DevContent devContent;

    /// <summary>Takes the UA menu, making it when there is none.</summary>
    public V1Bridge() => devContent = DevContent.Instance;

    public ButtonModel? AddButtonWidget(string label, string text, Action callback, int tabIndex) =>
        devContent.AddWidget(new ButtonModel { Label = label, Button = text, onClick = callback }, tabIndex);

    /// <summary>The editor's revert colour stays transparent black.</summary>
    public ColorModel? AddColorWidget(string label, Color currentColor, Action<Color> onChange, int tabIndex) =>
        devContent.AddWidget(new ColorModel { Label = label, Value = currentColor, onChange = onChange }, tabIndex);

    public DropdownModel? AddDropdownWidget(string label, string[] options, Action<int> onChange, int selected, int tabIndex) =>
        devContent.AddWidget(Dropdown(label, options, selected, d => d.onIndexChange = onChange), tabIndex);

    /// <summary>The radio-button group becomes a dropdown.</summary>
    public DropdownModel? AddRadiobuttonsWidget(string label, string[] options, Action<int> onChange, int selected, int tabIndex) =>
        AddDropdownWidget(label, options, onChange, selected, tabIndex);

    public ColorSchemeModel? AddColorSchemeWidget(int tabIndex) => devContent.AddWidget(new ColorSchemeModel(), tabIndex);

    /// <summary>Camera presets have no UA counterpart: adds nothing.</summary>
    public WidgetModel? AddStaticCameraPresetsWidget() => null;

    public InputModel? AddInputWidget(string label, Action<string> setValue, int tabIndex) =>
        devContent.AddWidget(new InputModel { Label = label, onChange = setValue }, tabIndex);

    public IntInputModel? AddInputIntWidget(string label, Action<int> setValue, int tabIndex) =>
        devContent.AddWidget(new IntInputModel { Label = label, onChange = setValue }, tabIndex);

    public FloatInputModel? AddInputFloatWidget(string label, Action<float> setValue, int tabIndex) =>
        devContent.AddWidget(new FloatInputModel { Label = label, onChange = setValue }, tabIndex);

    /// <summary>The older switch becomes a dropdown reporting the chosen option's text.</summary>
    public DropdownModel? AddSwitchWidget(string label, string[] items, int currentIndex, Action<string> onValueChange, int tabIndex) =>
        devContent.AddWidget(Dropdown(label, items, currentIndex, d => d.onValueChange = onValueChange), tabIndex);

    /// <summary>The older switch becomes a dropdown reporting the chosen index.</summary>
    public DropdownModel? AddSwitchWidget(string label, string[] items, int currentIndex, Action<int> onIndexChange, int tabIndex) =>
        AddDropdownWidget(label, items, onIndexChange, currentIndex, tabIndex);

    /// <summary>The older switch becomes a dropdown reporting index and text.</summary>
    public DropdownModel? AddSwitchWidget(string label, string[] items, int currentIndex, Action<int, string> onChange, int tabIndex) =>
        devContent.AddWidget(Dropdown(label, items, currentIndex, d => d.onChange = onChange), tabIndex);

    public TumblerModel? AddTumblerWidget(string label, bool isOn, Action<bool> onChange, int tabIndex) =>
        devContent.AddWidget(new TumblerModel { Label = label, Value = isOn, onChange = onChange }, tabIndex);

    public SeparatorModel? AddSeparator(string label, int tabIndex) => devContent.AddWidget(new SeparatorModel { Label = label }, tabIndex);

    /// <summary>The value is stored as given, also outside the range (the model does not clamp).</summary>
    public SliderModel? AddSlider(string label, float value, float minValue, float maxValue, Action<float> onChange, int tabIndex) =>
        devContent.AddWidget(new SliderModel { Label = label, Value = value, Max = maxValue, Min = minValue, onChange = onChange }, tabIndex);

    private static DropdownModel Dropdown(string label, string[] options, int selected, Action<DropdownModel> wire)
    {
        var model = new DropdownModel { Label = label, Options = options, Value = selected };
        wire(model);
        return model;
    }
}
