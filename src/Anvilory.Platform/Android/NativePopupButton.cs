namespace Anvilory.Platform.Android;

/// <summary>The three button slots of a native popup, in the order the popup receives them.</summary>
public enum NativePopupButton
{
    Positive = 0,
    Negative = 1,
    Neutral = 2,
}
