/*
 * Captures the world Euler angles at construction and turns the target to them or to the
 * configured angles, whichever the base class selects.
 */
namespace Anvilory.Framework.UiKit.DynamicElements;

/// <summary>Turns the target's world rotation to Euler angles in degrees, the shortest way.</summary>
public sealed class RotateAnimationTween : AnimationTween<Vector3>
{
    private readonly GameObject? animateObject;

    public RotateAnimationTween(TweenSettings settings)
        : base(settings)
    {
        animateObject = settings.target;
        if (animateObject != null)
        {
            // With inverted false the animation finishes on these angles: Start yields the
            // configured ones and Target yields this capture.
            targetValue = animateObject.Transform.EulerAngles;
        }
    }

    protected override Vector3 ConfiguredValue => settings.vectorValue;

    protected override bool HasTarget => animateObject != null;

    protected override Tween MakeTween(Vector3 endValue, float duration) => animateObject!.Transform.DORotate(endValue, duration, RotateMode.Fast);

    protected override void SetValue(Vector3 value) => animateObject!.Transform.Rotation = Quat.Euler(value);
}
