/*
 * Checks the developer panel from input to widgets: how gestures and the floating button open it,
 * how content is turned into views, and how edits reach the handlers. The usual path is to fill a
 * BaseDevContent, pass it to DevMenuManager.Initialize, which builds the views, and then drive the
 * canvas or a view. A new BaseDevContent already holds the transparency slider at index 0, so
 * widgets added by a test start at index 1. Panel is an alias because the DevMenu class shares its
 * name with its namespace.
 */
using Anvilory.Framework.DevTools.DevMenu;
using Anvilory.Framework.DevTools.DevMenu.Content;
using Anvilory.Framework.DevTools.DevMenu.Views;
using Panel = Anvilory.Framework.DevTools.DevMenu.DevMenu;

namespace Anvilory.Framework.Tests.DevTools.DevMenu;

public sealed class DevCanvasTests
{
    [Fact]
    public void OnlyFourFingersLiftedInOneFrameOpenThePanel()
    {
        using HeadlessHost host = DevMenuFixture.Start();
        using var content = new BaseDevContent();
        DevMenuManager.Initialize(content);
        DevCanvas canvas = DevMenuFixture.Canvas;
        var events = new List<bool>();
        DevCanvas.OnDevContentEnable += events.Add;
        Assert.NotNull(EngineObject.FindObjectOfType<EventSystem>());

        var three = DevMenuFixture.Fingers(3);
        InputFeed.PointersDown(three);
        host.Step();
        InputFeed.PointersUp(three);
        host.Step();
        Assert.False(canvas.IsDevMenuShown);

        var four = DevMenuFixture.Fingers(4);
        InputFeed.PointersDown(four);
        host.Step();
        // Three fingers lift in one frame and the fourth in the next. Neither frame sees four
        // lifted together, so the panel stays closed.
        InputFeed.PointersUp(four.AsSpan(..3));
        host.Step();
        Assert.False(canvas.IsDevMenuShown);
        InputFeed.PointersUp(four.AsSpan(3..));
        host.Step();
        Assert.False(canvas.IsDevMenuShown);

        InputFeed.PointersDown(four);
        host.Step();
        InputFeed.PointersUp(four);
        host.Step();
        Assert.True(canvas.IsDevMenuShown);
        Assert.False(canvas.ButtonDevMenu!.GameObject.ActiveSelf);
        Assert.Equal(new[] { true }, events);

        // The same gesture on an open panel neither closes it nor raises the event again; closing
        // is left to the button.
        InputFeed.PointersDown(four);
        host.Step();
        InputFeed.PointersUp(four);
        host.Step();
        Assert.Equal(new[] { true }, events);

        canvas.DevMenu!.buttonClose!.OnClick.Invoke();
        Assert.False(canvas.IsDevMenuShown);
        Assert.True(canvas.ButtonDevMenu.GameObject.ActiveSelf);
        Assert.Equal(new[] { true, false }, events);
    }

    [Fact]
    public void DraggingTheFloatingButtonMovesItWithoutOpeningButATapOpens()
    {
        using HeadlessHost host = DevMenuFixture.Start();
        using var content = new BaseDevContent();
        DevMenuManager.Initialize(content);
        host.Step();
        DevCanvas canvas = DevMenuFixture.Canvas;
        DraggableButton button = canvas.ButtonDevMenu!;
        Vector2 start = DevMenuFixture.ScreenPoint(button);

        InputFeed.PointerDown(0, start);
        host.Step();
        // Five moves of (30, 40) add up to (150, 200), a path of 250 pixels, which is clearly a
        // drag and not a tap.
        for (int i = 1; i <= 5; i++)
        {
            InputFeed.PointerMove(0, start - new Vector2(30f * i, 40f * i));
            host.Step();
        }

        Vector2 end = start - new Vector2(150f, 200f);
        InputFeed.PointerUp(0, end);
        host.Step();
        // The release at the end of a drag must not count as a click. The position allows one
        // pixel for conversion between canvas and screen.
        Assert.False(canvas.IsDevMenuShown);
        Assert.True(Vector2.Distance(end, DevMenuFixture.ScreenPoint(button)) < 1f);

        // Pressing at the new place also proves that the button can be hit where it was dropped.
        // With no movement between down and up, it counts as a tap.
        InputFeed.PointerDown(0, end);
        host.Step();
        InputFeed.PointerUp(0, end);
        host.Step();
        Assert.True(canvas.IsDevMenuShown);
    }

    [Fact]
    public void TheFloatingButtonImageHidesAndComesBackWithItsColour()
    {
        using HeadlessHost host = DevMenuFixture.Start();
        using var content = new BaseDevContent();
        DevMenuManager.Initialize(content);
        Image image = DevMenuFixture.Canvas.ButtonDevMenu!.GetComponent<Image>()!;
        Color start = image.Color;

        // Hiding overwrites the image's colour with zeros, so the earlier colour has to be
        // remembered for it to come back.
        BaseDevContent.ChangeDebugButtonVisibility(false);
        Assert.Equal(new Color(0f, 0f, 0f, 0f), image.Color);
        BaseDevContent.ChangeDebugButtonVisibility(true);
        Assert.Equal(start, image.Color);
    }

    [Fact]
    public void InitializeBuildsViewsInOrderWithOutlinesAndStopsAtAnUnknownKind()
    {
        using HeadlessHost host = DevMenuFixture.Start();
        DevMenuSettings.Instance.outlineColor = new Color(0.1f, 0.2f, 0.3f, 1f);
        using var content = new BaseDevContent();
        // Together with the built-in slider these take indexes 0 to 3. The unknown kind is then
        // inserted at 3, which pushes "later" to 4, behind the widget that fails.
        content.AddButtonWidget("Кнопка", "GO", () => { })
            .AddDropdownWidget("Список", new[] { "a", "b" }, _ => { }, 1, "list")
            .AddDropdownWidget("Второй", new[] { "c" }, _ => { }, 0, "later");
        ((List<Widget>)content.Widgets).Insert(3, new UnknownWidget());

        // The exception ends the build at index 3 but leaves the views already made in place:
        // slider, button and the first list.
        Assert.Throws<NotImplementedException>(() => DevMenuManager.Initialize(content));

        Transform parent = DevMenuFixture.Canvas.DevMenu!.WidgetsParent!;
        Assert.Equal(3, parent.ChildCount);
        Assert.NotNull(parent.GetChild(0).GetComponent<UISliderWidget>());
        Assert.NotNull(parent.GetChild(1).GetComponent<UIButtonWidget>());
        Assert.Equal(1, content.GetWidget<UIDropdownWidget>("list")!.Dropdown!.Value);
        // "later" is part of the content but was never given a view, so the lookup gives null,
        // just as it does for an id that does not exist.
        Assert.Null(content.GetWidget<UIDropdownWidget>("later"));
        Assert.Null(content.GetWidget<UIDropdownWidget>("missing"));

        Outline[] outlines = content.Widgets[1].InstantiatedWidget!.GetComponentsInChildren<Outline>(true);
        Assert.NotEmpty(outlines);
        Assert.All(outlines, o => Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 1f), o.EffectColor));
        Assert.All(outlines, o => Assert.Equal(new Vector2(2f, -3f), o.EffectDistance));

        // Setting the colour is followed by UpdateOutlineColor, which carries it over to outlines
        // that have already been built.
        DevMenuSettings.Instance.outlineColor = Color.Red;
        DevMenuSettings.Instance.UpdateOutlineColor();
        Assert.All(outlines, o => Assert.Equal(Color.Red, o.EffectColor));
    }

    [Fact]
    public void TheTransparencySliderComesFirstAndSetsOnlyThePanelAlpha()
    {
        using HeadlessHost host = DevMenuFixture.Start();
        using var content = new BaseDevContent();
        var slider = Assert.IsType<SliderWidget>(Assert.Single(content.Widgets));
        Assert.Equal(BaseDevContent.TransparencySliderLabel, slider.Label);
        DevMenuManager.Initialize(content);
        Panel panel = DevMenuFixture.Canvas.DevMenu!;
        Color before = panel.menuOpacityImage!.Color;

        // Moving the view's own slider runs the whole chain from the control to the panel. Only
        // the alpha may change; red, green and blue stay as they were.
        content.Widgets[0].InstantiatedWidget!.GetComponent<UISliderWidget>()!.slider!.Value = 0.4f;

        Color after = panel.menuOpacityImage.Color;
        Assert.Equal(new Color(before.R, before.G, before.B, 0.4f), after);
    }

    /// <summary>
    /// Text that does not parse as a whole is dropped: "12a" does not count as 12, and the empty
    /// text does not count as 0. In both cases the handler is not called.
    /// </summary>
    [Theory]
    [InlineData("42", true, 42)]
    [InlineData("12a", false, 0)]
    [InlineData("", false, 0)]
    public void IntegerInputForwardsOnlyTextThatParses(string text, bool reported, int expected)
    {
        using HeadlessHost host = DevMenuFixture.Start();
        var values = new List<int>();
        using var content = new BaseDevContent();
        content.AddInputIntWidget("Число", 7, values.Add);
        var widget = (InputIntWidget)content.Widgets[1];
        Assert.Equal(7.ToString(System.Globalization.CultureInfo.CurrentCulture), widget.defaultValue);
        DevMenuManager.Initialize(content);
        InputField field = widget.InstantiatedWidget!.GetComponent<UIInputWidget>()!.inputField!;

        // The text is handed over when editing ends, so the field has to be activated, changed and
        // deactivated in this order.
        field.ActivateInputField();
        field.Text = text;
        field.DeactivateInputField();

        Assert.Equal(reported ? new[] { expected } : Array.Empty<int>(), values);
        // In the rejected cases this is 0, not the 7 given as default: the default is kept as text
        // in defaultValue and does not fill value.
        Assert.Equal(expected, widget.value);
    }

    [Fact]
    public void FloatInputAndPlainInputHandlers()
    {
        using HeadlessHost host = DevMenuFixture.Start();
        var floats = new List<float>();
        using var content = new BaseDevContent();
        content.AddInputFloatWidget("Дробь", floats.Add).AddInputWidget("Текст", null);
        var number = (InputFloatWidget)content.Widgets[1];
        var plain = (InputWidget)content.Widgets[2];

        // Formatted with the current culture to match how the input is read; where the decimal
        // sign is a comma, this passes "1,5".
        number.SetValue!(1.5f.ToString(System.Globalization.CultureInfo.CurrentCulture));
        // Unreadable text is ignored, so the handler hears nothing new and value keeps 1.5.
        number.SetValue("x");
        plain.SetValue!("free text");

        Assert.Equal(new[] { 1.5f }, floats);
        Assert.Equal(1.5f, number.value);
        // With a null handler, SetValue falls back to DefaultChangeValue, which is why the call
        // above can be made without a check.
        Assert.Equal(plain.DefaultChangeValue, plain.SetValue);
    }

    /// <summary>
    /// A kind that Initialize has no view for, used to make the build stop partway.
    /// </summary>
    private sealed class UnknownWidget : Widget
    {
    }
}
