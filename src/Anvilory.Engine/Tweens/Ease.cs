namespace Anvilory.Engine.Tweens;

/// <summary>
/// Ease kinds, numbered as stored in templates and data assets (32-bit codes). <see cref="Unset"/> stands for
/// <see cref="Tweening.DefaultEase"/>; <see cref="CustomCurve"/> uses the curve or function given with it.
/// </summary>
public enum Ease
{
    Unset = 0,
    Linear = 1,
    InSine = 2,
    OutSine = 3,
    InOutSine = 4,
    InQuad = 5,
    OutQuad = 6,
    InOutQuad = 7,
    InCubic = 8,
    OutCubic = 9,
    InOutCubic = 10,
    InQuart = 11,
    OutQuart = 12,
    InOutQuart = 13,
    InQuint = 14,
    OutQuint = 15,
    InOutQuint = 16,
    InExpo = 17,
    OutExpo = 18,
    InOutExpo = 19,
    InCirc = 20,
    OutCirc = 21,
    InOutCirc = 22,
    InElastic = 23,
    OutElastic = 24,
    InOutElastic = 25,
    InBack = 26,
    OutBack = 27,
    InOutBack = 28,
    InBounce = 29,
    OutBounce = 30,
    InOutBounce = 31,
    Flash = 32,
    InFlash = 33,
    OutFlash = 34,
    InOutFlash = 35,

    /// <summary>Jumps to the end at once; what a zero-length tween plays.</summary>
    InternalZero = 36,

    /// <summary>A caller-given curve or function of normalized time.</summary>
    CustomCurve = 37,
}
