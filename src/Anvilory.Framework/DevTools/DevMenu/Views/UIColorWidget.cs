namespace Anvilory.Framework.DevTools.DevMenu.Views;

/// <summary>
/// The view of a colour description: a colour picker and a separate alpha slider, which starts at 1 whatever the
/// colour's alpha. The picker reports every change of its colour, also one written through <see cref="CurrentColor"/>.
/// </summary>
public sealed class UIColorWidget : Behaviour
{
    public const string AlphaSliderLabel = "Альфа канал";

    [SerializeField]
    internal ColorPicker? colorPicker;

    [SerializeField]
    internal Text? label;

    [SerializeField]
    internal UISliderWidget? alphaSlider;

    public string Label
    {
        set
        {
            if (label != null)
            {
                label.Value = value;
            }
        }
    }

    public Color CurrentColor
    {
        set
        {
            if (colorPicker != null)
            {
                colorPicker.CurrentColor = value;
            }
        }
    }

    /// <summary>Adds a listener to the picker's value-changed event.</summary>
    public Action<Color> OnColorChanged
    {
        set
        {
            if (value != null)
            {
                colorPicker?.OnValueChanged.AddListener(value);
            }
        }
    }

    public void Init(string label, Color currentColor, Action<Color>? onChange)
    {
        Label = label;
        CurrentColor = currentColor;
        if (onChange != null)
        {
            OnColorChanged = onChange;
        }

        alphaSlider?.Init(AlphaSliderLabel, 1f, 0f, 1f, SetAlpha);
    }

    private void SetAlpha(float alpha) => colorPicker?.AssignColor(ColorChannel.A, alpha);
}
