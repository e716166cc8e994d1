namespace Anvilory.Framework.Foundation.Native;

/// <summary>Slot of a native popup button.</summary>
public enum ButtonIndex
{
    Positive = 0,
    Negative = 1,
    Neutral = 2,
}
