namespace Anvilory.Framework.UiKit.DynamicElements;

/// <summary>
/// Base of the tween classes of one entry: keeps the entry (shared, not copied) and the value captured when it was built,
/// and chooses which of the two an end asks for. An entry whose target lacks what it animates plays an empty tween of its length.
/// </summary>
public abstract class AnimationTween<TValue> : IAnimationTween
{
    protected readonly TweenSettings settings;

    /// <summary>The animated value as it stood when this object was built.</summary>
    protected TValue targetValue = default!;

    protected AnimationTween(TweenSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        this.settings = settings;
    }

    public TweenSettings Settings => settings;

    public TValue TargetValue => targetValue;

    protected abstract TValue ConfiguredValue { get; }

    protected abstract bool HasTarget { get; }

    /// <summary>The captured placement when inverted equals asking for the start, else the configured value.</summary>
    public TValue GetTargetValueByType(AnimationTargetValueType valueType) =>
        settings.inverted == (valueType == AnimationTargetValueType.Start) ? targetValue : ConfiguredValue;

    public Tween Animate(AnimationTargetValueType valueType)
    {
        Tween tween = HasTarget
            ? MakeTween(GetTargetValueByType(valueType), settings.duration)
            : Tweening.Float(0f, 0f, settings.duration, _ => { });
        return settings.GetTweenParams().ApplyTo(tween);
    }

    public void ForceSetTargetValue(AnimationTargetValueType valueType)
    {
        if (HasTarget)
        {
            SetValue(GetTargetValueByType(valueType));
        }
    }

    protected abstract Tween MakeTween(TValue endValue, float duration);

    protected abstract void SetValue(TValue value);
}
