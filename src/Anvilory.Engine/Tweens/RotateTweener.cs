/*
 * Animates a quaternion behind a Vector3 tween of Euler angles. Startup captures the end points,
 * Evaluate computes the rotation for the mode and keeps it in a field, and Set writes that field.
 * Evaluate must therefore run before each Set.
 */
namespace Anvilory.Engine.Tweens;

/// <summary>
/// A rotation toward Euler angles (degrees) in one of the <see cref="RotateMode"/>s. <see cref="Tweener{T}.Value"/> is the
/// current rotation as Euler angles. A relative rotation always runs through the angles, so a relative 360 is a full turn.
/// </summary>
public sealed class RotateTweener : Tweener<Vector3>
{
    private readonly Func<Quaternion> getRotation;
    private readonly Action<Quaternion> setRotation;
    private readonly RotateMode mode;
    private Quaternion startRotation;
    private Quaternion endRotation;
    private Quaternion current;
    private Vector3 axisChange;

    internal RotateTweener(Func<Quaternion> getRotation, Action<Quaternion> setRotation, Vector3 endEuler, float duration, RotateMode mode)
        : base(() => Quat.ToEuler(getRotation()), e => setRotation(Quat.Euler(e)), endEuler, duration, TweenOps.Vector3)
    {
        this.getRotation = getRotation;
        this.setRotation = setRotation;
        this.mode = mode;
    }

    public RotateMode Mode => mode;

    protected override void Startup()
    {
        base.Startup();
        // The axis modes start from the exact quaternion, avoiding a round trip through Euler
        // angles.
        startRotation = mode is RotateMode.WorldAxisAdd or RotateMode.LocalAxisAdd ? getRotation() : Quat.Euler(StartValue);
        endRotation = Quat.Euler(EndValue);
        // For a relative tween, subtracting the start leaves only the turn to add to
        // startRotation.
        axisChange = IsRelative ? EndValue - StartValue : EndValue;
    }

    protected override Vector3 Evaluate(int loop, float eased)
    {
        switch (mode)
        {
            // Slerp takes the shorter arc, so a 270 degree turn runs as 90 the other way. Relative
            // tweens go to the default case to keep full turns.
            case RotateMode.Fast when !IsRelative:
                current = Quaternion.Normalize(Quaternion.Slerp(startRotation, endRotation, eased));
                return Quat.ToEuler(current);
            case RotateMode.WorldAxisAdd:
                // The right operand applies first, so multiplying on the left turns about world
                // axes; LocalAxisAdd swaps the operands.
                current = Quaternion.Normalize(Quat.Euler(axisChange * eased) * startRotation);
                return Quat.ToEuler(current);
            case RotateMode.LocalAxisAdd:
                current = Quaternion.Normalize(startRotation * Quat.Euler(axisChange * eased));
                return Quat.ToEuler(current);
            default:
            {
                Vector3 euler = base.Evaluate(loop, eased);
                current = Quat.Euler(euler);
                return euler;
            }
        }
    }

    /// <summary>
    /// Ignores the Euler value, so the target gets the quaternion without conversion loss.
    /// </summary>
    protected override void Set(Vector3 value, int loop, float ratio) => setRotation(current);
}
