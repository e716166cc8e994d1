/*
 * Holds the start value, range (0 to 1 by default) and handler that DevMenu.AddSliderWidget reads.
 */
namespace Anvilory.Framework.DevTools.DevMenu.Content;

/// <summary>A slider over a range.</summary>
public sealed class SliderWidget : Widget
{
    public float Value { get; set; }

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    public Action<float>? OnChange { get; set; }
}
