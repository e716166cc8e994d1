/*
 * Tests how widget models and their views keep each other up to date. A model is filled in, bound
 * through UaMenuFixture.Add or Bind, and then changed from either side: by setting the model's
 * Value or by working the view's control. Callbacks write into local lists or counters, which show
 * whether a change was reported, how often and in what order. Before binding, or with a view that
 * is destroyed or of another kind, a model only stores its value. Each test needs its own running
 * host, and host.Step where objects are destroyed.
 */
using Anvilory.Framework.DevTools.UaMenu.Menu;
using Anvilory.Framework.DevTools.UaMenu.Widgets;

namespace Anvilory.Framework.Tests.DevTools;

public sealed class WidgetModelTests
{
    /// <summary>
    /// Valid indexes are 0 to 2, so 3 is the first one outside.
    /// </summary>
    private static readonly string[] ThreeOptions = { "один", "два", "три" };

    [Fact]
    public void ASliderValueBeforeBindingIsSilentAndShownOnceBound()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        var calls = new List<float>();
        // The value 1 is below Min on purpose. The slider shows the limited 12, but binding
        // neither writes 12 back to the model nor calls onChange.
        var model = new SliderModel { Label = "Скорость", Min = 12f, Max = 25f, Value = 1f, onChange = calls.Add };

        SliderView view = UaMenuFixture.Add<SliderView>(model);

        Assert.Empty(calls);
        Assert.Equal(12f, view.slider!.Value);
        Assert.Equal(1f, model.Value);
        Assert.Equal("Скорость", view.label!.Value);
        Assert.Equal("12", view.currentValue!.Value);

        // Moving the control updates the model, the callback and the displayed number together.
        view.slider.Value = 13f;
        Assert.Equal(13f, model.Value);
        Assert.Equal(new[] { 13f }, calls);
        Assert.Equal("13", view.currentValue.Value);

        // Setting the value the model already holds is not reported again, so calls still has one
        // entry.
        model.Value = 13f;
        Assert.Single(calls);
    }

    [Fact]
    public void ABoundDropdownRaisesItsCallbacksInOrderOnlyForAnIndexWithinItsOptions()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        var log = new List<string>();
        var model = new DropdownModel
        {
            Options = ThreeOptions,
            onIndexChange = i => log.Add($"index {i}"),
            onValueChange = v => log.Add($"value {v}"),
            onChange = (i, v) => log.Add($"both {i} {v}"),
        };
        DropdownView view = UaMenuFixture.Add<DropdownView>(model);
        // Attached after binding, so nothing raised while the view was set up could reach it.
        model.onWidgetValueChanged = () => log.Add("widget");

        model.Value = 2;
        Assert.Equal(new[] { "index 2", "value три", "both 2 три", "widget" }, log);
        Assert.Equal(2, view.dropdown!.Value);

        log.Clear();
        // One past the last option: the model stores the 3, but no callback runs, not even
        // onWidgetValueChanged.
        model.Value = 3;
        Assert.Equal(3, model.Value);
        Assert.Empty(log);

        // The same route from the control's side; index 0 is valid, so callbacks run again, the
        // index one first.
        view.dropdown.Value = 0;
        Assert.Equal(0, model.Value);
        Assert.Equal("index 0", log[0]);
    }

    [Fact]
    public void ASwitchWrapsAtBothEndsAndWithoutOptionsStoresSilently()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        var changes = new List<(int, string)>();
        var indices = new List<int>();
        var model = new SwitchModel { Options = new[] { "a", "b", "c", "d" }, Value = 3, onChange = (i, v) => changes.Add((i, v)), onIndexChange = indices.Add };
        SwitchView view = UaMenuFixture.Add<SwitchView>(model);
        Assert.Equal("d", view.value!.Value);

        // From the last index, 3, a step right wraps to 0, and the step left from 0 wraps back to
        // 3. Each step is reported once.
        view.rightButton!.OnClick.Invoke();
        Assert.Equal(0, model.Value);
        view.leftButton!.OnClick.Invoke();
        Assert.Equal(3, model.Value);
        Assert.Equal(new[] { (0, "a"), (3, "d") }, changes);
        Assert.Equal(new[] { 0, 3 }, indices);
        Assert.Equal("d", view.value.Value);

        // Without options no index is valid, so 7 is stored without a report and indices keeps its
        // two earlier entries.
        var empty = new SwitchModel { onIndexChange = indices.Add };
        UaMenuFixture.Add<SwitchView>(empty);
        empty.Value = 7;
        Assert.Equal(7, empty.Value);
        Assert.Equal(2, indices.Count);
    }

    [Fact]
    public void ARadioGroupSelectsOneToggleAndShrinkingKeepsTheFirstToggles()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        var calls = new List<int>();
        var model = new RadioModel { Options = new[] { "1", "2", "3", "4" }, Value = 1, onChange = calls.Add };
        RadioView view = UaMenuFixture.Add<RadioView>(model);
        Assert.Equal(new[] { false, true, false, false }, view.Toggles.Select(t => t.IsOn));

        // Turning on toggle 0 must turn off toggle 1. That second toggle change is not reported,
        // so calls holds only the 0.
        view.Toggles[0].IsOn = true;
        Assert.Equal(0, model.Value);
        // Distinct reduces the remaining toggles to one false, which holds only if every one of
        // them is off.
        Assert.Equal(new[] { false }, view.Toggles.Skip(1).Select(t => t.IsOn).Distinct());
        Assert.Equal(new[] { 0 }, calls);

        // References are taken before the options shrink, to prove that the first two toggles are
        // kept rather than rebuilt and that the third is destroyed.
        Toggle first = view.Toggles[0], second = view.Toggles[1];
        GameObject third = view.Toggles[2].GameObject;
        model.Options = new[] { "x", "y" };
        // Runs a frame before the checks so that the removal of surplus toggles can finish.
        host.Step();
        Assert.Equal(new[] { first, second }, view.Toggles);
        Assert.True(first.IsOn);
        Assert.Equal("y", second.GetComponentInChildren<Text>(true)!.Value);
        Assert.False(third.IsAlive());

        // Unlike the dropdown, the radio model reports an index outside its options. No toggle
        // matches 5, so the first one stays on.
        model.Value = 5;
        Assert.Equal(new[] { 0, 5 }, calls);
        Assert.True(first.IsOn);
    }

    /// <summary>
    /// "12.5" and the empty text are not integers, so the model keeps 7; "-40" is applied. In all
    /// three cases the field keeps the typed text and is not reset to the model's value.
    /// </summary>
    [Theory]
    [InlineData("12.5", 7)]
    [InlineData("", 7)]
    [InlineData("-40", -40)]
    public void AnIntegerInputAppliesOnlyTextThatIsAnInteger(string typed, int expected)
    {
        using HeadlessHost host = UaMenuFixture.Start();
        var model = new IntInputModel { Value = 7 };
        InputView view = UaMenuFixture.Add<InputView>(model);
        Assert.Equal(InputContentType.IntegerNumber, view.inputField!.ContentType);

        EndEdit(view.inputField, typed);

        Assert.Equal(expected, model.Value);
        Assert.Equal(typed, view.inputField.Text);
    }

    [Fact]
    public void TextAndFloatInputsApplyWhatEditingEndsWith()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        var floats = new List<float>();
        var texts = new List<string>();
        var number = new FloatInputModel { Value = 2f, onChange = floats.Add };
        var text = new InputModel { Value = "abc", Placeholder = "имя", onChange = texts.Add };
        InputView numberView = UaMenuFixture.Add<InputView>(number);
        InputView textView = UaMenuFixture.Add<InputView>(text);
        Assert.Equal("2", numberView.inputField!.Text);
        Assert.Equal("имя", textView.placeholder!.Value);

        // Four edits give two reports: 37.5 is applied, "many" is not a number and is ignored,
        // "abc" equals the current text and is silent, and the last word is new.
        EndEdit(numberView.inputField, "37.5");
        EndEdit(numberView.inputField, "many");
        EndEdit(textView.inputField!, "abc");
        EndEdit(textView.inputField!, "меч");

        Assert.Equal(new[] { 37.5f }, floats);
        Assert.Equal(new[] { "меч" }, texts);
    }

    [Fact]
    public void ButtonsCaptionsAndTumblersReachTheirViews()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        int main = 0, secondary = 0;
        var pair = new DoubleButtonModel { MainButton = "A", SecondaryButton = "B", onMainButtonClick = () => main++, onSecondaryButtonClick = () => secondary++ };
        DoubleButtonView pairView = UaMenuFixture.Add<DoubleButtonView>(pair);
        // Changed after binding, so the caption "C" shows that the model pushes later changes to
        // its view.
        pair.SecondaryButton = "C";
        pairView.secondaryButton!.OnClick.Invoke();
        Assert.Equal(("A", "C"), (pairView.buttonText!.Value, pairView.secondaryButtonText!.Value));
        Assert.Equal((0, 1), (main, secondary));

        var button = new ButtonModel { Label = "Сброс", Button = "Go" };
        ButtonView buttonView = UaMenuFixture.Add<ButtonView>(button);
        button.Interactable = false;
        Assert.False(buttonView.button!.Interactable);
        Assert.Equal("Go", buttonView.buttonText!.Value);

        var states = new List<bool>();
        var tumbler = new TumblerModel { onChange = states.Add };
        TumblerView tumblerView = UaMenuFixture.Add<TumblerView>(tumbler);
        // Value was never set, so the tumbler starts as false with the off indicator showing.
        Assert.True(tumblerView.offIndicator!.ActiveSelf);
        tumblerView.button!.OnClick.Invoke();
        Assert.True(tumbler.Value);
        Assert.True(tumblerView.onIndicator!.ActiveSelf);
        Assert.False(tumblerView.offIndicator.ActiveSelf);
        Assert.Equal(new[] { true }, states);
    }

    [Fact]
    public void AModelOnlyStoresWhenItsViewIsOfAnotherKindOrDestroyed()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        var calls = new List<float>();
        var slider = new SliderModel { onChange = calls.Add };
        // This view belongs to a tumbler model. The slider model is then pointed at it and must
        // treat it as no usable view: it stores without calling back.
        TumblerView foreign = UaMenuFixture.Bind<TumblerView>(new TumblerModel(), "TumblerWidget");
        slider.widgetInstance = foreign;
        slider.Value = 0.5f;
        Assert.Empty(calls);

        var removed = new SliderModel { id = "gone", onChange = calls.Add };
        SliderView view = UaMenuFixture.Add<SliderView>(removed);
        DevContent.Instance.RemoveWidgets(new[] { "gone" });
        // The step lets the removed view be destroyed before the model is set; the model still
        // refers to it through widgetInstance.
        host.Step();
        removed.Value = 0.7f;
        Assert.Equal(0.7f, removed.Value);
        Assert.Empty(calls);
        Assert.False(view.IsAlive());

        view = UaMenuFixture.Bind<SliderView>(new SliderModel { Label = "мой" }, "SliderWidget");
        // A model of the wrong kind is ignored by Init, so the view keeps the label of its first
        // model.
        view.Init(new ButtonModel { Label = "чужой" });
        Assert.Equal("мой", view.label!.Value);
    }

    /// <summary>
    /// Plays one complete edit. The input models apply their text when editing ends, so the field
    /// is activated before the text is set and deactivated afterwards.
    /// </summary>
    private static void EndEdit(InputField field, string text)
    {
        field.ActivateInputField();
        field.Text = text;
        field.DeactivateInputField();
    }
}
