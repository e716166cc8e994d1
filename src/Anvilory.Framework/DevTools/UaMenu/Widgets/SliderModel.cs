using Newtonsoft.Json;

namespace Anvilory.Framework.DevTools.UaMenu.Widgets;

/// <summary>
/// A float between <see cref="Min"/> and <see cref="Max"/>; the model stores any value unclamped, the control clamps what
/// it shows. Saved as "Label", "Min", "Max", "Value", "WholeNumbers".
/// </summary>
public sealed class SliderModel : ValueWidgetModel<SliderView, float>
{
    public Action<float>? onChange;

    private float min;
    private float max = 1f;
    private bool wholeNumbers;

    [JsonProperty(Order = ValueOrder - 2)]
    public float Min
    {
        get => min;
        set
        {
            min = value;
            View?.SetRange(min, max, wholeNumbers);
        }
    }

    [JsonProperty(Order = ValueOrder - 1)]
    public float Max
    {
        get => max;
        set
        {
            max = value;
            View?.SetRange(min, max, wholeNumbers);
        }
    }

    [JsonProperty(Order = ValueOrder + 1)]
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            View?.SetRange(min, max, wholeNumbers);
        }
    }

    protected override bool Show(SliderView view, float value)
    {
        view.ShowValue(value);
        onChange?.Invoke(value);
        return true;
    }
}
