/*
 * Checks the value rules of the UI controls: limits, change notifications, and what pointer and
 * text input do to them. Each case runs against its own headless host. Slider, dropdown and colour
 * picker are built by NewControl and driven by writing their properties, while the toggle group
 * and input field tests also create an EventSystem and send input through the host. Listeners
 * collect what is reported, so the tests fix both the final value and how often it was announced.
 */
namespace Anvilory.Engine.Tests.UI;

public sealed class ControlTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Covers clamping at both ends, rounding (4.6 becomes 5) and limits given in reverse: with 10
    /// and 0 the allowed range is still 0 to 10, so 12 becomes 10 and 5.5 stays.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, false, 12f, 10f)]
    [InlineData(0f, 10f, false, -3f, 0f)]
    [InlineData(0f, 10f, true, 4.6f, 5f)]
    [InlineData(10f, 0f, false, 12f, 10f)]
    [InlineData(10f, 0f, false, 5.5f, 5.5f)]
    public void SliderKeepsItsValueWithinTheLimits(float min, float max, bool whole, float set, float expected)
    {
        Slider slider = NewControl<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        // The starting 3 lies inside both ranges and differs from each expected result, so the
        // first write below is a real change. Setting it silently keeps it out of the reported
        // list.
        slider.SetValueWithoutNotify(3f);
        var reported = new List<float>();
        slider.OnValueChanged.AddListener(reported.Add);

        slider.Value = set;
        // Writing the same value again must not notify, even when the raw input is out of range
        // and gets clamped again.
        slider.Value = set;

        Assert.Equal(expected, slider.Value, 4);
        Assert.Equal(new[] { expected }, reported);
    }

    [Fact]
    public void SliderNarrowedLimitsPullTheValueInAndMoveTheFill()
    {
        Slider slider = NewControl<Slider>();
        RectTransform fill = UiFixture.Box(slider.Transform, "fill", Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero);
        slider.FillRect = fill;
        slider.MaxValue = 100f;
        slider.Value = 80f;

        // Lowering the maximum below the current 80 pulls the value to 50. The fill's right anchor
        // is the value's share of the range, so it becomes 50 / 50 = 1, and 25 / 50 = 0.5 after
        // the next write.
        slider.MaxValue = 50f;

        Assert.Equal(50f, slider.Value);
        Assert.Equal(1f, fill.AnchorMax.X);
        slider.Value = 25f;
        Assert.Equal(0.5f, fill.AnchorMax.X, 4);
    }

    /// <summary>
    /// Indexes are clamped to the options: with three entries 7 becomes 2 and -1 becomes 0. With no
    /// entries the value is 0 and the caption is empty.
    /// </summary>
    [Fact]
    public void DropdownValueStaysWithinTheOptions()
    {
        Dropdown dropdown = NewControl<Dropdown>();
        Text caption = UiFixture.Graphic<Text>(dropdown.Transform, "label", Vector2.Zero, new(100f, 40f));
        dropdown.CaptionText = caption;
        var reported = new List<int>();
        dropdown.OnValueChanged.AddListener(reported.Add);
        dropdown.AddOptions(new[] { "Один", "Два", "Три" });

        dropdown.Value = 7;
        Assert.Equal(2, dropdown.Value);
        Assert.Equal("Три", caption.Value);

        dropdown.Value = -1;
        Assert.Equal(0, dropdown.Value);

        dropdown.Value = 2;
        // The option list is edited directly, and RefreshShownValue then brings value and caption
        // back in line. That correction from 2 to 0 is not reported, which is why the list at the
        // end holds just 2, 0, 2.
        dropdown.Options.RemoveRange(1, 2);
        dropdown.RefreshShownValue();
        Assert.Equal(0, dropdown.Value);
        Assert.Equal("Один", caption.Value);

        dropdown.ClearOptions();
        dropdown.Value = 3;
        Assert.Equal(0, dropdown.Value);
        Assert.Equal(string.Empty, caption.Value);
        Assert.Equal(new[] { 2, 0, 2 }, reported);
    }

    [Fact]
    public void ToggleGroupKeepsOneToggleOn()
    {
        new GameObject("EventSystem").AddComponent<EventSystem>();
        Canvas canvas = UiFixture.Canvas();
        ToggleGroup group = canvas.GameObject.AddComponent<ToggleGroup>();
        var toggles = new Toggle[3];
        for (int i = 0; i < 3; i++)
        {
            // Centres lie at x 200, 500 and 800 in canvas units. The window shows the canvas at
            // half scale, so the third toggle is tapped at x 400, y 480.
            toggles[i] = UiFixture.Graphic<Toggle>(canvas.Transform, $"t{i}", new Vector2(200f + 300f * i, 960f), new(200f, 200f));
            toggles[i].IsOn = i == 0;
            toggles[i].Group = group;
        }

        var changes = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            // The loop variable is shared by the closures, so without this copy each listener
            // would report index 3.
            int index = i;
            toggles[i].OnValueChanged.AddListener(on => changes.Add($"{index}:{on}"));
        }

        // Turning one toggle on turns the previous one off, and the listener of the old toggle
        // runs first.
        toggles[2].IsOn = true;
        Assert.Equal(new[] { false, false, true }, toggles.Select(t => t.IsOn));
        Assert.Equal(new[] { "0:False", "2:True" }, changes);

        // A click on the only toggle that is on does not switch the group empty.
        UiFixture.Tap(host, new Vector2((200f + 600f) / 2f, 480f));
        Assert.True(toggles[2].IsOn);

        group.AllowSwitchOff = true;
        UiFixture.Tap(host, new Vector2((200f + 600f) / 2f, 480f));
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void IntegerInputFieldFiltersTypingAndReportsTheEndOfTheEdit()
    {
        new GameObject("EventSystem").AddComponent<EventSystem>();
        Canvas canvas = UiFixture.Canvas();
        InputField field = UiFixture.Graphic<InputField>(canvas.Transform, "field", new Vector2(540f, 960f), new(400f, 100f));
        field.ContentType = InputContentType.IntegerNumber;
        string? ended = null;
        field.OnEndEdit.AddListener(t => ended = t);

        // The tap gives the field focus, which the fed text needs in order to reach it.
        UiFixture.Tap(host, new Vector2(270f, 480f));
        // Only digits and a leading minus survive: the letter, the dot and the trailing minus are
        // dropped, leaving -123. The newline fed next ends the edit, reports the text and removes
        // the focus.
        TextInput.Feed("-1a2.3-");
        host.Step();
        TextInput.Feed("\n");
        host.Step();

        Assert.Equal("-123", field.Text);
        Assert.Equal("-123", ended);
        Assert.False(field.IsFocused);
    }

    /// <summary>
    /// The colour write and the channel write notify once each, and the alpha write stays silent.
    /// SendChangedEvent then reports the current colour, alpha included, as the third entry, and
    /// assigning an unchanged colour adds no fourth.
    /// </summary>
    [Fact]
    public void ColorPickerNotifiesOnColourAndChannelWritesButNotOnAlpha()
    {
        ColorPicker picker = NewControl<ColorPicker>();
        var seen = new List<Color>();
        picker.OnValueChanged.AddListener(seen.Add);

        picker.CurrentColor = new Color(1f, 0f, 0f, 1f);
        picker.AssignColor(ColorChannel.G, 0.5f);
        picker.Alpha = 0.25f;
        Assert.Equal(2, seen.Count);

        picker.SendChangedEvent();
        Assert.Equal(new Color(1f, 0.5f, 0f, 0.25f), seen[^1]);
        picker.CurrentColor = picker.CurrentColor;
        Assert.Equal(3, seen.Count);
    }

    /// <summary>
    /// Puts the control on a new canvas at its centre. No EventSystem is created here, so a test
    /// that taps or types has to add one itself.
    /// </summary>
    private static T NewControl<T>()
        where T : Component
    {
        Canvas canvas = UiFixture.Canvas();
        return UiFixture.Graphic<T>(canvas.Transform, typeof(T).Name, new Vector2(540f, 960f), new(400f, 100f));
    }
}
