/*
 * Records the local position at construction as the captured end, which the base class weighs
 * against the entry's configured vector for each tween or jump.
 */
namespace Anvilory.Framework.UiKit.DynamicElements;

/// <summary>Moves the target's local position.</summary>
public class LocalMoveAnimationTween : AnimationTween<Vector3>
{
    protected readonly GameObject? animateObject;

    public LocalMoveAnimationTween(TweenSettings settings)
        : base(settings)
    {
        animateObject = settings.target;
        if (animateObject != null)
        {
            targetValue = animateObject.Transform.LocalPosition;
        }
    }

    /// <summary>
    /// Read from the shared entry at each call, so the offset a derived constructor adds to the
    /// vector takes effect.
    /// </summary>
    protected override Vector3 ConfiguredValue => settings.vectorValue;

    protected override bool HasTarget => animateObject != null;

    protected override Tween MakeTween(Vector3 endValue, float duration) => animateObject!.Transform.DOLocalMove(endValue, duration, snapping: false);

    protected override void SetValue(Vector3 value) => animateObject!.Transform.LocalPosition = value;
}
