namespace Anvilory.Framework.UiKit.DynamicElements;

/// <summary>The delay and ease of one tween entry, applied to the tween made for it.</summary>
public sealed class TweenParams
{
    public TweenParams(float delay, Ease ease, AnimationCurve? curve)
    {
        Delay = delay;
        Ease = ease;
        Curve = curve;
    }

    /// <summary>Seconds before the tween starts.</summary>
    public float Delay { get; }

    public Ease Ease { get; }

    /// <summary>The ease used when <see cref="Ease"/> is <see cref="Ease.CustomCurve"/>.</summary>
    public AnimationCurve? Curve { get; }

    public T ApplyTo<T>(T tween)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.SetDelay(Delay);
        if (Ease == Ease.CustomCurve)
        {
            if (Curve != null)
            {
                tween.SetEase(Curve);
            }
        }
        else
        {
            tween.SetEase(Ease);
        }

        return tween;
    }
}
