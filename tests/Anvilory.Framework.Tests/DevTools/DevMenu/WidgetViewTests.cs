/*
 * Checks the developer menu's widget views on their own, outside any menu. A test starts the
 * headless host first, because that also registers the templates that the fixture's View method
 * loads. It then calls Init with a label, starting values and callbacks, drives the engine control
 * inside the view, and compares what the callbacks collected with what the view displays. The
 * anchor handle test differs: it builds its own canvas and feeds pointer input frame by frame.
 */
using System.Globalization;
using Anvilory.Framework.DevTools.DevMenu.Views;

namespace Anvilory.Framework.Tests.DevTools.DevMenu;

public sealed class WidgetViewTests
{
    [Fact]
    public void SwitchWrapsBothWaysAndRunsTheSetHandlersInOrder()
    {
        using HeadlessHost host = DevMenuFixture.Start();
        UISwitchWidget view = DevMenuFixture.View<UISwitchWidget>();
        var calls = new List<string>();
        view.Init("Режим", new[] { "a", "b", "c" }, 0, v => calls.Add("value " + v), i => calls.Add("index " + i), (i, v) => calls.Add($"pair {i} {v}"));
        // Init must show the starting option without running a handler; only later steps count as
        // changes.
        Assert.Empty(calls);
        Assert.Equal("a", view.selectedText!.Value);

        view.leftButton!.OnClick.Invoke();
        Assert.Equal("c", view.selectedText.Value);
        // Stepping left from index 0 wraps to index 2. The handlers run as pair, value, index,
        // although Init takes them as value, index, pair.
        Assert.Equal(new[] { "pair 2 c", "value c", "index 2" }, calls);

        calls.Clear();
        view.rightButton!.OnClick.Invoke();
        Assert.Equal("a", view.selectedText.Value);
        Assert.Equal(new[] { "pair 0 a", "value a", "index 0" }, calls);
    }

    [Fact]
    public void SliderShowsOneDecimalAndReportsOnlyMoves()
    {
        // The expected labels use a decimal point, so a culture with a decimal comma would fail
        // them. The finally block restores the previous culture even when an assertion throws.
        CultureInfo culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            using HeadlessHost host = DevMenuFixture.Start();
            UISliderWidget view = DevMenuFixture.View<UISliderWidget>();
            var reported = new List<float>();
            view.Init("Скорость", 0.26f, 0f, 2f, reported.Add);
            Assert.Empty(reported);
            // Only the label is rounded: 0.26 reads "0.3" while the slider itself keeps 0.26.
            Assert.Equal(("0.3", "0.0", "2.0"), (view.sliderValue!.Value, view.minValue!.Value, view.maxValue!.Value));
            Assert.Equal(0.26f, view.slider!.Value);

            view.slider.Value = 1.25f;
            Assert.Equal(new[] { 1.25f }, reported);
            // A float holds 1.25 exactly, so this is a true tie. It must round away from zero to
            // 1.3; rounding to even would give 1.2.
            Assert.Equal("1.3", view.sliderValue.Value);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void RadioGroupReportsNothingAtStartAndEachNewChoiceOnce()
    {
        using HeadlessHost host = DevMenuFixture.Start();
        UIRadioButtonsWidget view = DevMenuFixture.View<UIRadioButtonsWidget>();
        var reported = new List<int>();
        view.Init("Вариант", new[] { "один", "два", "три" }, reported.Add, 1);
        Assert.Empty(reported);
        Assert.Equal(new[] { false, true, false }, view.Toggles.Select(t => t.IsOn));
        Assert.Equal("три", view.Toggles[2].GetComponentInChildren<Text>(true)!.Value);

        view.Toggles[2].IsOn = true;
        // Choosing the third toggle also switches the second one off, yet that must not add a
        // report of its own.
        Assert.Equal(new[] { 2 }, reported);
        Assert.Equal(new[] { false, false, true }, view.Toggles.Select(t => t.IsOn));
    }

    [Fact]
    public void TumblerShowsItsStateAndAClickReportsTheFlip()
    {
        using HeadlessHost host = DevMenuFixture.Start();
        UITumblerWidget view = DevMenuFixture.View<UITumblerWidget>();
        var reported = new List<bool>();
        view.Init("Звук", true, reported.Add);
        Assert.True(view.onIndicator!.ActiveSelf);
        Assert.False(view.offIndicator!.ActiveSelf);
        Assert.Equal(view.onColor, view.background!.Color);

        view.button!.OnClick.Invoke();
        // The click reports the new state, not the old one: the tumbler started at true, so false
        // arrives.
        Assert.Equal(new[] { false }, reported);
        Assert.True(view.offIndicator.ActiveSelf);
        Assert.Equal(view.offColor, view.background.Color);
    }

    [Fact]
    public void ColorViewAlphaSliderStartsAtOneAndMovesThePickerAlpha()
    {
        using HeadlessHost host = DevMenuFixture.Start();
        UIColorWidget view = DevMenuFixture.View<UIColorWidget>();
        var reported = new List<Color>();
        view.Init("Цвет", new Color(1f, 0f, 0f, 0.5f), reported.Add);
        Assert.Empty(reported);
        // The slider starts at 1 even though the colour passed in has an alpha of 0.5.
        Assert.Equal(1f, view.alphaSlider!.slider!.Value);
        Assert.Equal(UIColorWidget.AlphaSliderLabel, view.alphaSlider.labelText!.Value);

        view.alphaSlider.slider.Value = 0.25f;
        // The slider value replaces the alpha and leaves red, green and blue as they were passed
        // to Init.
        Assert.Equal(new[] { new Color(1f, 0f, 0f, 0.25f) }, reported);
    }

    [Fact]
    public void DropdownReportsTheInitialSelectionOnlyWhenItDiffers()
    {
        using HeadlessHost host = DevMenuFixture.Start();
        var reported = new List<int>();
        UIDropdownWidget first = DevMenuFixture.View<UIDropdownWidget>();
        first.Init("Список", new[] { "a", "b", "c" }, reported.Add, 0);
        Assert.Empty(reported);

        UIDropdownWidget second = DevMenuFixture.View<UIDropdownWidget>();
        second.Init("Список", new[] { "a", "b", "c" }, reported.Add, 2);
        // Both views report into the same list, so a single 2 also shows that the first view,
        // started at index 0, added nothing.
        Assert.Equal(new[] { 2 }, reported);
        Assert.Equal(new[] { "a", "b", "c" }, second.Dropdown!.Options.Select(o => o.Text));
    }

    [Fact]
    public void AnchorHandleMovesTheTargetBottomEdgeToThePointer()
    {
        using HeadlessHost host = DevMenuFixture.Start();
        // The canvas is built by hand here, so an event system is ensured before pointer input is
        // fed in.
        EventSystem.EnsureExists();
        var root = new GameObject("Canvas", typeof(RectTransform));
        root.AddComponent<Canvas>();
        var target = (RectTransform)new GameObject("Panel", typeof(RectTransform)).Transform;
        target.SetParent(root.Transform, false);
        target.AnchorMin = new Vector2(0.1f, 0f);
        target.AnchorMax = Vector2.One;
        var handleObject = new GameObject("Handle", typeof(RectTransform));
        handleObject.Transform.SetParent(target, false);
        handleObject.AddComponent<Image>();
        handleObject.AddComponent<AnchorResizeHandle>().Target = target;
        host.Step();

        // The press, both moves and the release each get a host step, so that they are handled in
        // separate frames.
        Vector2 from = new(Screen.Width / 2f, Screen.Height / 2f);
        InputFeed.PointerDown(0, from);
        host.Step();
        InputFeed.PointerMove(0, from + new Vector2(0f, -30f));
        host.Step();
        InputFeed.PointerMove(0, new Vector2(from.X, Screen.Height / 4f));
        host.Step();
        InputFeed.PointerUp(0, new Vector2(from.X, Screen.Height / 4f));
        host.Step();

        Assert.Equal(0.1f, target.AnchorMin.X);
        // Releasing at a quarter of the screen height puts the bottom anchor at 0.25, compared to
        // three decimals. The left anchor stays at exactly 0.1, because the drag changes only the
        // vertical one.
        Assert.Equal(0.25f, target.AnchorMin.Y, 3);
    }
}
