/*
 * Shows a captioned slider with its range and current value as text. Init sets up the slider,
 * fills the texts and subscribes last; after that OnValueChanged handles each move until OnDestroy
 * unsubscribes.
 */
using Anvilory.Framework.DevTools.DevMenu.Content;

namespace Anvilory.Framework.DevTools.DevMenu.Views;

/// <summary>
/// The view of a slider: range and value shown with one decimal in the current culture; every move updates the
/// value text, then reports. Initialising reports nothing.
/// </summary>
public sealed class UISliderWidget : Behaviour
{
    [SerializeField]
    internal Slider? slider;

    [SerializeField]
    internal Text? labelText;

    [SerializeField]
    internal Text? minValue;

    [SerializeField]
    internal Text? maxValue;

    [SerializeField]
    internal Text? sliderValue;

    private Action<float>? setValue;

    public void Init(string label, float value, float minValue, float maxValue, Action<float>? setValue)
    {
        if (slider != null)
        {
            // The range goes in before the value, so that the value is judged against the new
            // limits and not the old ones.
            slider.MinValue = minValue;
            slider.MaxValue = maxValue;
            slider.SetValueWithoutNotify(value);
        }

        SetText(labelText, label);
        SetText(this.minValue, DevNumberFormat.OneDecimal(minValue));
        SetText(this.maxValue, DevNumberFormat.OneDecimal(maxValue));
        // Reads the value back from the slider, so the text shows what it really holds, for
        // instance after clamping.
        SetText(sliderValue, DevNumberFormat.OneDecimal(slider != null ? slider.Value : value));
        this.setValue = setValue;
        slider?.OnValueChanged.AddListener(OnValueChanged);
    }

    protected override void OnDestroy() => slider?.OnValueChanged.RemoveListener(OnValueChanged);

    private static void SetText(Text? text, string value)
    {
        if (text != null)
        {
            text.Value = value;
        }
    }

    private void OnValueChanged(float value)
    {
        // The text is updated first, so it is already current when the handler runs.
        SetText(sliderValue, DevNumberFormat.OneDecimal(value));
        setValue?.Invoke(value);
    }
}
