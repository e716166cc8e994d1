/*
 * Captures the local Euler angles at construction, then tweens or jumps to either them or the
 * configured angles, as the base class chooses.
 */
namespace Anvilory.Framework.UiKit.DynamicElements;

/// <summary>Turns the target's local rotation to Euler angles in degrees, the shortest way.</summary>
public sealed class LocalRotateAnimationTween : AnimationTween<Vector3>
{
    private readonly GameObject? animateObject;

    public LocalRotateAnimationTween(TweenSettings settings)
        : base(settings)
    {
        animateObject = settings.target;
        if (animateObject != null)
        {
            targetValue = animateObject.Transform.LocalEulerAngles;
        }
    }

    protected override Vector3 ConfiguredValue => settings.vectorValue;

    protected override bool HasTarget => animateObject != null;

    /// <summary>
    /// Fast mode takes the shorter arc: from 350 to 10 degrees it turns 20 forward, not 340 back.
    /// </summary>
    protected override Tween MakeTween(Vector3 endValue, float duration) => animateObject!.Transform.DOLocalRotate(endValue, duration, RotateMode.Fast);

    protected override void SetValue(Vector3 value) => animateObject!.Transform.LocalRotation = Quat.Euler(value);
}
