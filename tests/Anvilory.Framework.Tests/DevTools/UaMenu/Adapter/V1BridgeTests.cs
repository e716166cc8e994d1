/*
 * Checks that V1Bridge turns plain calls with a label, start values and a callback into UA menu
 * models. Each test starts a headless host, adds widgets through the bridge, and then changes a
 * model's Value or a view's control to see the callback run. Start values must be applied
 * silently, so the recorded calls are asserted empty before the first change.
 */
using Anvilory.Framework.DevTools.UaMenu.Adapter;
using Anvilory.Framework.DevTools.UaMenu.ColorSchemes;
using Anvilory.Framework.DevTools.UaMenu.Compound;
using Anvilory.Framework.DevTools.UaMenu.Menu;
using Anvilory.Framework.DevTools.UaMenu.Widgets;

namespace Anvilory.Framework.Tests.DevTools.UaMenu.Adapter;

public sealed class V1BridgeTests
{
    private static readonly string[] Options = { "один", "два", "три" };

    [Fact]
    public void ADropdownShowsItsSelectedOptionSilentlyAndTheFirstUserChangeCallsBackOnce()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        var calls = new List<int>();
        var bridge = new V1Bridge();

        DropdownModel model = bridge.AddDropdownWidget("Выбор", Options, calls.Add, 2, 0)!;
        DropdownModel radio = bridge.AddRadiobuttonsWidget("Радио", Options, calls.Add, 1, -1)!;

        // The model is already bound when the bridge returns it, so its view can be taken from
        // widgetInstance at once.
        var view = Assert.IsType<DropdownView>(model.widgetInstance);
        Assert.Equal(2, view.dropdown!.Value);
        Assert.Equal(1, radio.Value);
        Assert.Empty(calls);

        // The change is made on the control, as a user would make it. A single entry shows that
        // passing it to the model does not report it a second time.
        view.dropdown.Value = 0;
        Assert.Equal(new[] { 0 }, calls);
    }

    [Fact]
    public void ASliderKeepsAValueAboveTheModelsStartMaximumAndCameraPresetsAddNothing()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        var calls = new List<float>();
        var bridge = new V1Bridge();

        // 5 lies within 0 to 10 and must come back as 5, so no narrower range may cut it down on
        // the way.
        SliderModel slider = bridge.AddSlider("Сила", 5f, 0f, 10f, calls.Add, 0)!;
        // Counted after the slider is added, so the comparison below covers the camera presets
        // call alone.
        int count = DevContent.Instance.Widgets.Count;

        Assert.Null(bridge.AddStaticCameraPresetsWidget());
        Assert.Equal(count, DevContent.Instance.Widgets.Count);
        Assert.Equal((5f, 0f, 10f), (slider.Value, slider.Min, slider.Max));
        Assert.Empty(calls);
        slider.Value = 7f;
        Assert.Equal(new[] { 7f }, calls);
    }

    [Fact]
    public void EachCallSetsItsValuesSilentlyAndForwardsItsCallbackUnchanged()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        var log = new List<string>();
        var bridge = new V1Bridge();
        var red = new Color(1f, 0f, 0f, 1f);

        ButtonModel button = bridge.AddButtonWidget("Кнопка", "Нажми", () => log.Add("click"), 0)!;
        // Invariant formatting keeps the logged number as 0.5 on machines whose culture writes a
        // decimal comma.
        ColorModel color = bridge.AddColorWidget("Цвет", red, c => log.Add(FormattableString.Invariant($"color {c.G}")), 0)!;
        TumblerModel tumbler = bridge.AddTumblerWidget("Флаг", true, on => log.Add($"tumbler {on}"), 0)!;
        // The explicit lambda parameter types choose between the three AddSwitchWidget overloads:
        // text, index, or both.
        DropdownModel byText = bridge.AddSwitchWidget("Текст", Options, 1, (string text) => log.Add($"text {text}"), 0)!;
        DropdownModel byIndex = bridge.AddSwitchWidget("Индекс", Options, 1, (int index) => log.Add($"index {index}"), 0)!;
        DropdownModel byBoth = bridge.AddSwitchWidget("Оба", Options, 1, (int index, string text) => log.Add($"both {index} {text}"), 0)!;
        InputModel text = bridge.AddInputWidget("Строка", s => log.Add($"input {s}"), 0)!;
        IntInputModel integer = bridge.AddInputIntWidget("Целое", i => log.Add($"int {i}"), 0)!;
        FloatInputModel real = bridge.AddInputFloatWidget("Дробное", f => log.Add(FormattableString.Invariant($"float {f}")), 0)!;
        SeparatorModel separator = bridge.AddSeparator("Раздел", 0)!;
        ColorSchemeModel scheme = bridge.AddColorSchemeWidget(0)!;
        Assert.Empty(log);

        Assert.Equal(("Кнопка", "Нажми"), (button.Label, button.Button));
        Assert.Equal(red, color.Value);
        // The start colour goes into Value only; DefaultColor keeps its default value.
        Assert.Equal(default, color.DefaultColor);
        Assert.True(tumbler.Value);
        Assert.Equal("Раздел", separator.Label);
        Assert.Equal(ColorSchemeModel.WidgetId, scheme.id);

        // The changes run in the order of the expected log, and each assigned value differs from
        // the one the model holds. Index 2 of Options gives "три" and index 0 gives "один".
        button.onClick!();
        color.Value = new Color(1f, 0.5f, 0f, 1f);
        tumbler.Value = false;
        byText.Value = 2;
        byIndex.Value = 2;
        byBoth.Value = 0;
        text.Value = "abc";
        integer.Value = 4;
        real.Value = 1.5f;
        Assert.Equal(
            new[] { "click", "color 0.5", "tumbler False", "text три", "index 2", "both 0 один", "input abc", "int 4", "float 1.5" },
            log);
    }
}
