namespace Anvilory.Framework.UiKit.Screens;

/// <summary>Small helpers for the kit screens' tweens and delayed steps.</summary>
public static class KitTweens
{
    /// <summary>Eases by the curve when one is set, else by <paramref name="fallback"/>.</summary>
    public static T EaseBy<T>(this T tween, AnimationCurve? curve, Ease fallback = Ease.Linear)
        where T : Tween => curve != null ? tween.SetEase(curve) : tween.SetEase(fallback);

    /// <summary>Runs the step after <paramref name="seconds"/> of unscaled time; killed with the tweens of <paramref name="owner"/>.</summary>
    public static Sequence After(object owner, float seconds, Action step) => Tweening.DelayedCall(seconds, step, ignoreTimeScale: true).SetTarget(owner);

    /// <summary>Clears the effect and plays it from the start; nothing when it is absent.</summary>
    public static void Replay(ParticleSystem? effect)
    {
        if (effect != null)
        {
            effect.Clear();
            effect.Play();
        }
    }

    /// <summary>Stops the effect and plays it again; nothing when it is absent.</summary>
    public static void Restart(ParticleSystem? effect)
    {
        if (effect != null)
        {
            effect.Stop();
            effect.Play();
        }
    }

    public static void SetActive(GameObject? go, bool active)
    {
        if (go != null)
        {
            go.SetActive(active);
        }
    }

    public static void SetActive(Component? component, bool active)
    {
        if (component != null)
        {
            component.GameObject.SetActive(active);
        }
    }
}
