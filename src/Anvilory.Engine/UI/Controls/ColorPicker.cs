/*
 * Keeps one RGBA colour as the only state and derives hue, saturation and value from it on demand.
 * A slider move goes through the listener added by Hook to AssignColor, then to the CurrentColor
 * setter, which stores the colour, redraws the widgets through Refresh and raises the event last.
 * While Refresh writes to the widgets, the syncing flag makes the slider listeners ignore what
 * they hear, so an update cannot feed back into itself.
 */
namespace Anvilory.Engine.UI.Controls;

/// <summary>
/// A colour editor: the current colour (with alpha) read and written whole or one channel at a time. Writing the
/// colour or a channel raises <see cref="OnValueChanged"/> when it changes; <see cref="Alpha"/> writes quietly and
/// <see cref="SendChangedEvent"/> reports the current colour on demand. Optional channel sliders and a preview graphic follow it.
/// </summary>
public sealed class ColorPicker : UiBehaviour
{
    [SerializeField]
    private Color currentColor = Color.White;

    [SerializeField]
    private Slider? redSlider;

    [SerializeField]
    private Slider? greenSlider;

    [SerializeField]
    private Slider? blueSlider;

    [SerializeField]
    private Slider? alphaSlider;

    [SerializeField]
    private Graphic? preview;

    /// <summary>
    /// True only while Refresh runs; slider listeners do nothing during that time.
    /// </summary>
    private bool syncing;

    public UiEvent<Color> OnValueChanged { get; } = new();

    public Color CurrentColor
    {
        get => currentColor;
        set
        {
            // An equal colour ends here, with no redraw and no event, which also stops a listener
            // that writes the same colour back from looping.
            if (currentColor == value)
            {
                return;
            }

            currentColor = value;
            // Widgets are updated before the event, so listeners find sliders and preview already
            // showing the new colour.
            Refresh();
            SendChangedEvent();
        }
    }

    /// <summary>The alpha; writing it does not notify (call <see cref="SendChangedEvent"/>).</summary>
    public float Alpha
    {
        get => currentColor.A;
        set
        {
            // Writes the field directly, because going through CurrentColor would raise the event.
            currentColor.A = Math.Clamp(value, 0f, 1f);
            Refresh();
        }
    }

    public float H => Hsv().H;

    public float S => Hsv().S;

    public float V => Hsv().V;

    /// <summary>
    /// Any argument may be null: that slider is then neither hooked nor refreshed. The new widgets
    /// show the current colour at once, without an event.
    /// </summary>
    public void Bind(Slider? red, Slider? green, Slider? blue, Slider? alpha, Graphic? previewGraphic)
    {
        redSlider = red;
        greenSlider = green;
        blueSlider = blue;
        alphaSlider = alpha;
        preview = previewGraphic;
        Listen();
        Refresh();
    }

    /// <summary>Sets one channel (0..1) and notifies when the colour changed.</summary>
    public void AssignColor(ColorChannel channel, float value)
    {
        // Out-of-range input is pulled in, so 1.4 is stored as 1; a colour written whole through
        // CurrentColor is not clamped here.
        value = Math.Clamp(value, 0f, 1f);
        Color c = currentColor;
        switch (channel)
        {
            case ColorChannel.R:
                c.R = value;
                break;
            case ColorChannel.G:
                c.G = value;
                break;
            case ColorChannel.B:
                c.B = value;
                break;
            case ColorChannel.A:
                c.A = value;
                break;
            // Takes hue and saturation, and treats any other channel as value. Pure red (hue 0,
            // saturation 1, value 1) with hue set to 1/3 becomes green. A grey has zero
            // saturation, so a new hue leaves its RGB as it was and is not remembered.
            default:
                (float h, float s, float v) = Hsv();
                if (channel == ColorChannel.Hue)
                {
                    h = value;
                }
                else if (channel == ColorChannel.Saturation)
                {
                    s = value;
                }
                else
                {
                    v = value;
                }

                Color rgb = Color.HSVToRGB(h, s, v, false);
                // The conversion works on RGB only, so the alpha is carried over from the colour
                // being edited.
                c = new Color(rgb.R, rgb.G, rgb.B, c.A);
                break;
        }

        // Commits through the property, so the equality check, redraw and event all apply.
        CurrentColor = c;
    }

    public float GetValue(ColorChannel channel) => channel switch
    {
        ColorChannel.R => currentColor.R,
        ColorChannel.G => currentColor.G,
        ColorChannel.B => currentColor.B,
        ColorChannel.A => currentColor.A,
        ColorChannel.Hue => H,
        ColorChannel.Saturation => S,
        _ => V,
    };

    /// <summary>Raises <see cref="OnValueChanged"/> with the current colour now.</summary>
    public void SendChangedEvent() => OnValueChanged.Invoke(currentColor);

    /// <summary>
    /// Hooks the sliders set through serialized fields and shows the serialized colour, without
    /// raising the event.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        Listen();
        Refresh();
    }

    private (float H, float S, float V) Hsv()
    {
        Color.RGBToHSV(currentColor, out float h, out float s, out float v);
        return (h, s, v);
    }

    private void Listen()
    {
        Hook(redSlider, ColorChannel.R);
        Hook(greenSlider, ColorChannel.G);
        Hook(blueSlider, ColorChannel.B);
        Hook(alphaSlider, ColorChannel.A);
    }

    private void Hook(Slider? slider, ColorChannel channel)
    {
        if (slider == null)
        {
            return;
        }

        // The range is set to match the channels before the listener is added, so this listener
        // does not hear any change that setting it causes.
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.OnValueChanged.AddListener(v =>
        {
            if (!syncing)
            {
                AssignColor(channel, v);
            }
        });
    }

    private void Refresh()
    {
        syncing = true;
        try
        {
            redSlider?.SetValueWithoutNotify(currentColor.R);
            greenSlider?.SetValueWithoutNotify(currentColor.G);
            blueSlider?.SetValueWithoutNotify(currentColor.B);
            alphaSlider?.SetValueWithoutNotify(currentColor.A);
            if (preview != null)
            {
                preview.Color = currentColor;
            }
        }
        finally
        {
            // Resets the flag even if a widget throws; left true, it would make every later slider
            // move go unheard.
            syncing = false;
        }
    }
}
