namespace Anvilory.Engine.Tweens;

/// <summary>
/// Entry point for tweens: value tweens over a getter and a setter, sequences, delayed calls, and control of tweens by target
/// or id. New tweens play at once in scaled time (see <see cref="TweenSettingsExtensions"/> to change that). Main thread only.
/// Control by target or id reaches top-level tweens only; tweens inside a sequence follow it.
/// </summary>
public static class Tweening
{
    /// <summary>The ease of new tweeners that set none, and of <see cref="Ease.Unset"/>: OutQuad. Sequences default to Linear.</summary>
    public const Ease StandardEase = Ease.OutQuad;

    /// <summary>The ease given to new tweeners (<see cref="StandardEase"/> unless changed).</summary>
    public static Ease DefaultEase { get; set; } = StandardEase;

    /// <summary>Multiplies every tween's clock, scaled and unscaled alike (1 by default).</summary>
    public static float TimeScale { get; set; } = 1f;

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        To(getter, setter, endValue, duration, TweenOps.Float);

    /// <summary>Integer values are rounded at every step.</summary>
    public static Tweener<int> To(Func<int> getter, Action<int> setter, int endValue, float duration) =>
        To(getter, setter, endValue, duration, TweenOps.Int);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        To(getter, setter, endValue, duration, TweenOps.Vector2);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        To(getter, setter, endValue, duration, TweenOps.Vector3);

    public static Tweener<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 endValue, float duration) =>
        To(getter, setter, endValue, duration, TweenOps.Vector4);

    /// <summary>Spherical interpolation by the shortest way.</summary>
    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        To(getter, setter, endValue, duration, TweenOps.Quaternion);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        To(getter, setter, endValue, duration, TweenOps.Color);

    /// <summary>A fade: only the alpha of the colour moves; the other channels are read afresh at every step.</summary>
    public static Tweener<float> ToAlpha(Func<Color> getter, Action<Color> setter, float endAlpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return To(() => getter().A, a =>
        {
            Color c = getter();
            c.A = a;
            setter(c);
        }, endAlpha, duration);
    }

    /// <summary>A tween of the engine's time scale (<see cref="Time.TimeScale"/>), in scaled time unless set otherwise.</summary>
    public static Tweener<float> ToTimeScale(float endValue, float duration) =>
        To(() => Time.TimeScale, v => Time.TimeScale = Math.Max(0f, v), endValue, duration);

    /// <summary>A tween of any type given its arithmetic.</summary>
    public static Tweener<T> To<T>(Func<T> getter, Action<T> setter, T endValue, float duration, TweenValueOps<T> ops) =>
        Register(new Tweener<T>(getter, setter, endValue, duration, ops));

    /// <summary>A value from <paramref name="from"/> to <paramref name="to"/> that is handed to <paramref name="onValue"/> at every step.</summary>
    public static Tweener<float> Float(float from, float to, float duration, Action<float> onValue)
    {
        ArgumentNullException.ThrowIfNull(onValue);
        float value = from;
        return To(() => value, v =>
        {
            value = v;
            onValue(v);
        }, to, duration);
    }

    /// <summary>An empty sequence, playing (an empty sequence completes on its first update).</summary>
    public static Sequence Sequence() => Register(new Sequence());

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds of scaled time (unscaled when asked).</summary>
    public static Sequence DelayedCall(float delay, Action callback, bool ignoreTimeScale = false)
    {
        Sequence sequence = Sequence().AppendInterval(delay).AppendCallback(callback);
        sequence.unscaled = ignoreTimeScale;
        return sequence;
    }

    /// <summary>
    /// A random shake: <paramref name="onOffset"/> receives an offset within <paramref name="strength"/> per axis that changes
    /// direction about <paramref name="vibrato"/> times a second, each turn up to <paramref name="randomness"/> degrees (0-180)
    /// off the opposite direction, ending at zero; with <paramref name="fadeOut"/> the offsets shrink toward the end. Linear ease.
    /// </summary>
    public static ShakeTweener Shake(float duration, Vector3 strength, Action<Vector3> onOffset, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        ArgumentNullException.ThrowIfNull(onOffset);
        return Register(new ShakeTweener(() => Vector3.Zero, onOffset, duration, strength, vibrato, randomness, fadeOut));
    }

    /// <summary>Kills the tweens whose target or id is <paramref name="targetOrId"/>; returns how many.</summary>
    public static int Kill(object targetOrId, bool complete = false) => ForEach(targetOrId, t => t.Kill(complete));

    /// <summary>Completes the matching tweens (see <see cref="Tween.Complete"/>); returns how many.</summary>
    public static int Complete(object targetOrId, bool withCallbacks = false) => ForEach(targetOrId, t => t.Complete(withCallbacks));

    public static int Pause(object targetOrId) => ForEach(targetOrId, t => t.Pause());

    public static int Play(object targetOrId) => ForEach(targetOrId, t => t.Play());

    /// <summary>Whether a live tween has this target or id (paused ones count unless <paramref name="alsoCheckIfPlaying"/>).</summary>
    public static bool IsTweening(object targetOrId, bool alsoCheckIfPlaying = false)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        return TweenManager.AnyRunning(targetOrId, alsoCheckIfPlaying);
    }

    /// <summary>The live top-level tweens with this target or id.</summary>
    public static List<Tween> TweensOf(object targetOrId)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        return TweenManager.TopLevel().Where(t => t.Matches(targetOrId)).ToList();
    }

    /// <summary>Kills every tween; returns how many.</summary>
    public static int KillAll(bool complete = false)
    {
        int count = 0;
        foreach (Tween tween in TweenManager.TopLevel())
        {
            tween.Kill(complete);
            count++;
        }

        return count;
    }

    internal static T Register<T>(T tween)
        where T : Tween
    {
        TweenManager.Add(tween);
        return tween;
    }

    private static int ForEach(object targetOrId, Action<Tween> action)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        int count = 0;
        foreach (Tween tween in TweenManager.TopLevel())
        {
            if (tween.IsActive && tween.Matches(targetOrId))
            {
                action(tween);
                count++;
            }
        }

        return count;
    }
}
