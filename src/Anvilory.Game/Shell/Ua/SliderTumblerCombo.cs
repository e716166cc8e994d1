/*
 * Pairs the inherited on/off switch with a float picked on a slider, whose model opens on the
 * stored value and writes back through SetCustomValue.
 */
using Anvilory.Framework.DevTools.UaMenu.Widgets;

namespace Anvilory.Game.Shell.Ua;

/// <summary>A float override within [min, max]; the custom value starts at 0.</summary>
public sealed class SliderTumblerCombo(string label, float min, float max, Action onChange) : TumblerCombo<float>(label, onChange)
{
    private float customValue;

    public float Min => min;

    public float Max => max;

    public override float GetCustomValue() => customValue;

    public override WidgetModel CreateValueWidgetModel() =>
        new SliderModel { Label = Label, Min = min, Max = max, Value = customValue, onChange = SetCustomValue };

    public void SetCustomValue(float value)
    {
        // Stored before the owner is notified, since the callback runs at once and may read the
        // value back.
        customValue = value;
        NotifyChanged();
    }
}
