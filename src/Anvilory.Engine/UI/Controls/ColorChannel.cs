namespace Anvilory.Engine.UI.Controls;

/// <summary>One channel of a colour picker: red, green, blue, alpha (0..1), or hue, saturation, value (0..1).</summary>
public enum ColorChannel
{
    R = 0,
    G = 1,
    B = 2,
    A = 3,
    Hue = 4,
    Saturation = 5,
    Value = 6,
}
