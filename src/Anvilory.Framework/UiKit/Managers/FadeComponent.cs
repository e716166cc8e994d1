namespace Anvilory.Framework.UiKit.Managers;

/// <summary>
/// A full-screen image that fades in and out over <see cref="Duration"/> unscaled seconds, blocking input while it fades.
/// A new fade first completes the one in progress. Main thread only.
/// </summary>
public sealed class FadeComponent : Behaviour
{
    /// <summary>Seconds of a fade unless the template sets another.</summary>
    public const float DefaultDuration = 0.25f;

    [SerializeField]
    private Image? image;

    // Curves are stored as their keys: copies of the template keep them.
    [SerializeField]
    private Keyframe[] fadeInCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Keys;

    [SerializeField]
    private Keyframe[] fadeOutCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Keys;

    [SerializeField]
    private float duration = DefaultDuration;

    public Image? Image
    {
        get => image;
        set => image = value;
    }

    /// <summary>The ease of a fade in, over normalized time 0 to 1.</summary>
    public AnimationCurve FadeInCurve
    {
        get => new(fadeInCurve);
        set => fadeInCurve = value?.Keys ?? [];
    }

    public AnimationCurve FadeOutCurve
    {
        get => new(fadeOutCurve);
        set => fadeOutCurve = value?.Keys ?? [];
    }

    public float Duration
    {
        get => duration;
        set => duration = Math.Max(0f, value);
    }

    public void FadeIn(Action? callback = null) => DoFade(1f, fadeInCurve, callback);

    public void FadeOut(Action? callback = null) => DoFade(0f, fadeOutCurve, callback);

    public void DoFade(float value, AnimationCurve? curve, Action? callback) => DoFade(value, curve?.Keys ?? [], callback);

    protected override void Start()
    {
        if (image != null)
        {
            image.RaycastTarget = false;
        }
    }

    protected override void OnDestroy() => Tweening.Kill(this);

    private void DoFade(float value, Keyframe[] keys, Action? callback)
    {
        Tweening.Kill(this, complete: true);
        Image? target = image;
        if (target == null)
        {
            callback?.Invoke();
            return;
        }

        target.RaycastTarget = true;
        Tweener<float> tween = Tweening.ToAlpha(() => target.Color, c => target.Color = c, value, duration)
            .SetTarget(this)
            .SetUpdate(true)
            .OnComplete(() =>
            {
                target.RaycastTarget = false;
                callback?.Invoke();
            });
        if (keys.Length > 0)
        {
            tween.SetEase(new AnimationCurve(keys));
        }
    }
}
