using Newtonsoft.Json;

namespace Anvilory.Framework.DevTools.UaMenu.Widgets;

/// <summary>
/// A float between <see cref="Min"/> and <see cref="Max"/>; the model stores any value unclamped, the control clamps what
/// it shows. Saved as "Label", "Min", "Max", "Value", "WholeNumbers".
/// </summary>
public sealed class SliderModel : WidgetModel
{
    public Action<float>? onChange;

    private string? label;
    private float min;
    private float max = 1f;
    private float value;
    private bool wholeNumbers;

    [JsonProperty(Order = 1)]
    public string? Label
    {
        get => label;
        set
        {
            label = value;
            BoundView<SliderView>()?.SetCaption(value);
        }
    }

    [JsonProperty(Order = 2)]
    public float Min
    {
        get => min;
        set
        {
            min = value;
            BoundView<SliderView>()?.SetRange(min, max, wholeNumbers);
        }
    }

    [JsonProperty(Order = 3)]
    public float Max
    {
        get => max;
        set
        {
            max = value;
            BoundView<SliderView>()?.SetRange(min, max, wholeNumbers);
        }
    }

    [JsonProperty(Order = 4)]
    public float Value
    {
        get => value;
        set
        {
            // Equals, not ==, so that NaN counts as unchanged.
            if (this.value.Equals(value))
            {
                return;
            }

            this.value = value;
            if (BoundView<SliderView>() is not { } view)
            {
                return;
            }

            view.ShowValue(value);
            onChange?.Invoke(value);
            RaiseWidgetValueChanged();
        }
    }

    [JsonProperty(Order = 5)]
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            BoundView<SliderView>()?.SetRange(min, max, wholeNumbers);
        }
    }
}
