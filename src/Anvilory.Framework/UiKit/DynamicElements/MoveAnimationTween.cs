/*
 * Takes the world position at construction as the captured end and gives the base class a tween or
 * a direct assignment toward whichever end it picks.
 */
namespace Anvilory.Framework.UiKit.DynamicElements;

/// <summary>Moves the target's world position.</summary>
public sealed class MoveAnimationTween : AnimationTween<Vector3>
{
    private readonly GameObject? animateObject;

    public MoveAnimationTween(TweenSettings settings)
        : base(settings)
    {
        animateObject = settings.target;
        if (animateObject != null)
        {
            // A world-space snapshot, so moving the object or its parent later does not shift this
            // end.
            targetValue = animateObject.Transform.Position;
        }
    }

    protected override Vector3 ConfiguredValue => settings.vectorValue;

    protected override bool HasTarget => animateObject != null;

    protected override Tween MakeTween(Vector3 endValue, float duration) => animateObject!.Transform.DOMove(endValue, duration, snapping: false);

    protected override void SetValue(Vector3 value) => animateObject!.Transform.Position = value;
}
