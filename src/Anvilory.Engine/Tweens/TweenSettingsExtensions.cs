namespace Anvilory.Engine.Tweens;

/// <summary>
/// Chainable settings and callbacks of tweens and sequences. Each callback setter replaces the earlier callback of that kind.
/// Loops and delay of a tween inside a sequence are fixed once it is added.
/// </summary>
public static class TweenSettingsExtensions
{
    public static T SetEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.ease = ease == Ease.Unset ? Tweening.DefaultEase : ease;
        tween.easeOvershoot = float.NaN;
        tween.easePeriod = float.NaN;
        return tween;
    }

    /// <summary>An ease with the Back overshoot, or the Flash count.</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshoot)
        where T : Tween
    {
        tween.SetEase(ease);
        tween.easeOvershoot = overshoot;
        return tween;
    }

    /// <summary>An ease with the Elastic amplitude and period, or the Flash count and decay.</summary>
    public static T SetEase<T>(this T tween, Ease ease, float amplitude, float period)
        where T : Tween
    {
        tween.SetEase(ease);
        tween.easeOvershoot = amplitude;
        tween.easePeriod = period;
        return tween;
    }

    /// <summary>A custom ease: normalized time in [0, 1] to progress.</summary>
    public static T SetEase<T>(this T tween, Func<float, float> curve)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(curve);
        tween.ease = Ease.CustomCurve;
        tween.customEase = curve;
        return tween;
    }

    /// <summary>An animation curve as the ease, read over normalized time 0 to 1.</summary>
    public static T SetEase<T>(this T tween, AnimationCurve curve)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(curve);
        return tween.SetEase(curve.Evaluate);
    }

    /// <summary>Loop count (-1 or any negative: endless; 0 counts as 1) and how the loops after the first play.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart)
        where T : Tween
    {
        AssertFree(tween, "loops");
        tween.loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.loopType = loopType;
        return tween;
    }

    /// <summary>Seconds to wait (in the tween's clock) before it starts; played once, not per loop.</summary>
    public static T SetDelay<T>(this T tween, float delay)
        where T : Tween
    {
        AssertFree(tween, "the delay");
        if (float.IsNaN(delay) || float.IsInfinity(delay))
        {
            throw new ArgumentOutOfRangeException(nameof(delay), delay, "A delay must be a finite number of seconds.");
        }

        tween.delay = Math.Max(0f, delay);
        return tween;
    }

    /// <summary>Frame updates in unscaled time (<paramref name="isIndependentUpdate"/>) or scaled time.</summary>
    public static T SetUpdate<T>(this T tween, bool isIndependentUpdate)
        where T : Tween => tween.SetUpdate(UpdateType.Normal, isIndependentUpdate);

    /// <summary>Which clock advances the tween; fixed-step tweens always move by the fixed delta.</summary>
    public static T SetUpdate<T>(this T tween, UpdateType updateType, bool isIndependentUpdate = false)
        where T : Tween
    {
        tween.updateType = updateType;
        tween.unscaled = isIndependentUpdate;
        return tween;
    }

    public static T SetId<T>(this T tween, object? id)
        where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target)
        where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    public static T SetTimeScale<T>(this T tween, float timeScale)
        where T : Tween
    {
        tween.TimeScale = timeScale;
        return tween;
    }

    /// <summary>With false a completed tween stays (paused at its end) until killed, so it can be restarted.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill = true)
        where T : Tween
    {
        tween.autoKill = autoKill;
        return tween;
    }

    /// <summary>Runs once, when the tween first plays (after its delay).</summary>
    public static T OnStart<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.onStart = callback;
        return tween;
    }

    /// <summary>Runs at every step, after the values are set.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.onUpdate = callback;
        return tween;
    }

    /// <summary>Runs at every step with the value just set.</summary>
    public static Tweener<TValue> OnUpdate<TValue>(this Tweener<TValue> tween, Action<TValue>? callback)
    {
        tween.onUpdate = callback == null ? null : () => callback(tween.Value);
        return tween;
    }

    /// <summary>Runs at the end of every loop.</summary>
    public static T OnStepComplete<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.onStepComplete = callback;
        return tween;
    }

    /// <summary>Runs when the tween completes: at its end, or through Complete and Kill with completion.</summary>
    public static T OnComplete<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.onComplete = callback;
        return tween;
    }

    /// <summary>Runs when the tween is killed (also after completing with auto-kill); not for a destroyed target.</summary>
    public static T OnKill<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.onKill = callback;
        return tween;
    }

    private static void AssertFree(Tween tween, string what)
    {
        if (tween.IsNested)
        {
            throw new InvalidOperationException($"Cannot change {what} of a tween inside a sequence.");
        }
    }
}
