/*
 * Keeps a slider, its text and a SliderModel in step. The model writes through SetRange and
 * ShowValue, which set the control's value without notifying; a move of the control comes back
 * through OnControlChanged, which writes the model. The model may hold a value outside the range,
 * so the text is read from the control, after its clamping.
 */
namespace Anvilory.Framework.DevTools.UaMenu.Widgets;

/// <summary>Shows a <see cref="SliderModel"/> in a slider control with the value as text; moving the control writes the model.</summary>
public sealed class SliderView : WidgetView
{
    [SerializeField]
    internal Text? currentValue;

    [SerializeField]
    internal Slider? slider;

    private SliderModel? model;
    private bool quiet;

    public override void Init(WidgetModel model)
    {
        if (model is not SliderModel sliderModel)
        {
            return;
        }

        this.model = sliderModel;
        SetCaption(sliderModel.Label);
        if (slider == null)
        {
            return;
        }

        slider.SetValueWithoutNotify(sliderModel.Value);
        SetRange(sliderModel.Min, sliderModel.Max, sliderModel.WholeNumbers);
        ShowValue(sliderModel.Value);
        slider.OnValueChanged.AddListener(OnControlChanged);
    }

    /// <summary>Pushes the limits quietly: a change of range never writes the model.</summary>
    internal void SetRange(float min, float max, bool wholeNumbers)
    {
        if (slider == null)
        {
            return;
        }

        // Taken from the model, since the control may hold a clamped value: with Value 5 and a
        // range of 0 to 1 it shows 1, and raising Max to 10 makes it show 5.
        float wanted = model?.Value ?? slider.Value;
        // Changing the limits can clamp the control and raise its change event; without this flag
        // the clamped number would overwrite the model's value.
        quiet = true;
        try
        {
            slider.MinValue = min;
            slider.MaxValue = max;
            slider.WholeNumbers = wholeNumbers;
            slider.SetValueWithoutNotify(wanted);
        }
        finally
        {
            quiet = false;
        }

        ShowCurrent();
    }

    internal void ShowValue(float value)
    {
        slider?.SetValueWithoutNotify(value);
        ShowCurrent();
    }

    private void ShowCurrent()
    {
        if (currentValue != null && slider != null)
        {
            currentValue.Value = UaFormat.Text(slider.Value);
        }
    }

    private void OnControlChanged(float value)
    {
        if (quiet)
        {
            return;
        }

        ShowCurrent();
        // Differences of rounding size are not written, so they do not run the model's callbacks.
        if (model != null && !UaFormat.Approximately(value, model.Value))
        {
            model.Value = value;
        }
    }
}
