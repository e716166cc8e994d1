/*
 * Keeps the local scale found at construction as one end and the configured vector as the other,
 * leaving the choice to the base class.
 */
namespace Anvilory.Framework.UiKit.DynamicElements;

/// <summary>Scales the target's transform.</summary>
public sealed class ScaleAnimationTween : AnimationTween<Vector3>
{
    private readonly GameObject? animateObject;

    public ScaleAnimationTween(TweenSettings settings)
        : base(settings)
    {
        animateObject = settings.target;
        if (animateObject != null)
        {
            targetValue = animateObject.Transform.LocalScale;
        }
    }

    protected override Vector3 ConfiguredValue => settings.vectorValue;

    protected override bool HasTarget => animateObject != null;

    /// <summary>
    /// The end value is absolute, not a factor: 2 on an object scaled 0.5 ends at 2, not 1.
    /// </summary>
    protected override Tween MakeTween(Vector3 endValue, float duration) => animateObject!.Transform.DOScale(endValue, duration);

    protected override void SetValue(Vector3 value) => animateObject!.Transform.LocalScale = value;
}
