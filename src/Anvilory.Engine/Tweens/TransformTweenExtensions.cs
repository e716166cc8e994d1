/*
 * Builds tweens that drive a transform's position, rotation or scale. The shortcuts wrap a getter
 * and a setter over the transform in a factory, which Bind runs after its null check and whose
 * tween it then ties to the transform. Nothing moves during the call: start values are taken when
 * the tween first plays, after any delay, and the setters run as it advances. Position and local
 * position, like rotation and local rotation, are driven through separate properties, and the
 * single-axis forms rewrite one component only.
 */
namespace Anvilory.Engine.Tweens;

/// <summary>
/// Tween shortcuts on transforms. Each tween's target is the transform (so <c>Tweening.Kill(transform)</c> stops it) until
/// <c>SetTarget</c> changes it; a destroyed transform kills its tweens quietly either way.
/// </summary>
public static class TransformTweenExtensions
{
    /// <summary>
    /// Writes the whole vector at each step, so changes other code makes to any axis of Position
    /// are overwritten while this plays.
    /// </summary>
    public static Tweener<Vector3> DOMove(this Transform t, Vector3 endValue, float duration, bool snapping = false) =>
        Bind(t, () => Tweening.To(() => t.Position, v => t.Position = v, endValue, duration).SetSnapping(snapping));

    /// <summary>
    /// The setter reads the current position again at each step and replaces X alone. With the
    /// transform at (1, 2, 3), a step to 5 writes (5, 2, 3), so tweens on X, Y and Z can run
    /// together without undoing each other.
    /// </summary>
    public static Tweener<float> DOMoveX(this Transform t, float endValue, float duration, bool snapping = false) =>
        Bind(t, () => Tweening.To(() => t.Position.X, v => t.Position = t.Position with { X = v }, endValue, duration).SetSnapping(snapping));

    public static Tweener<float> DOMoveY(this Transform t, float endValue, float duration, bool snapping = false) =>
        Bind(t, () => Tweening.To(() => t.Position.Y, v => t.Position = t.Position with { Y = v }, endValue, duration).SetSnapping(snapping));

    public static Tweener<float> DOMoveZ(this Transform t, float endValue, float duration, bool snapping = false) =>
        Bind(t, () => Tweening.To(() => t.Position.Z, v => t.Position = t.Position with { Z = v }, endValue, duration).SetSnapping(snapping));

    /// <summary>
    /// Drives LocalPosition, which the punch and shake shortcuts below also write whole. If several
    /// of them play at once, the last one advanced in a pass decides what is seen.
    /// </summary>
    public static Tweener<Vector3> DOLocalMove(this Transform t, Vector3 endValue, float duration, bool snapping = false) =>
        Bind(t, () => Tweening.To(() => t.LocalPosition, v => t.LocalPosition = v, endValue, duration).SetSnapping(snapping));

    public static Tweener<float> DOLocalMoveX(this Transform t, float endValue, float duration, bool snapping = false) =>
        Bind(t, () => Tweening.To(() => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, endValue, duration).SetSnapping(snapping));

    public static Tweener<float> DOLocalMoveY(this Transform t, float endValue, float duration, bool snapping = false) =>
        Bind(t, () => Tweening.To(() => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, endValue, duration).SetSnapping(snapping));

    public static Tweener<float> DOLocalMoveZ(this Transform t, float endValue, float duration, bool snapping = false) =>
        Bind(t, () => Tweening.To(() => t.LocalPosition.Z, v => t.LocalPosition = t.LocalPosition with { Z = v }, endValue, duration).SetSnapping(snapping));

    /// <summary>The world rotation toward Euler angles in degrees.</summary>
    public static RotateTweener DORotate(this Transform t, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        Bind(t, () => Tweening.Register(new RotateTweener(() => t.Rotation, q => t.Rotation = q, endEuler, duration, mode)));

    /// <summary>The local rotation toward Euler angles in degrees.</summary>
    public static RotateTweener DOLocalRotate(this Transform t, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        Bind(t, () => Tweening.Register(new RotateTweener(() => t.LocalRotation, q => t.LocalRotation = q, endEuler, duration, mode)));

    /// <summary>
    /// Goes through Tweening.To with a quaternion end value instead of a RotateTweener, so no
    /// RotateMode applies here.
    /// </summary>
    public static Tweener<Quaternion> DORotateQuaternion(this Transform t, Quaternion endValue, float duration) =>
        Bind(t, () => Tweening.To(() => t.Rotation, q => t.Rotation = q, endValue, duration));

    public static Tweener<Quaternion> DOLocalRotateQuaternion(this Transform t, Quaternion endValue, float duration) =>
        Bind(t, () => Tweening.To(() => t.LocalRotation, q => t.LocalRotation = q, endValue, duration));

    /// <summary>
    /// The uniform overload ends up here too: an end value of 2 arrives as (2, 2, 2).
    /// </summary>
    public static Tweener<Vector3> DOScale(this Transform t, Vector3 endValue, float duration) =>
        Bind(t, () => Tweening.To(() => t.LocalScale, v => t.LocalScale = v, endValue, duration));

    /// <summary>A uniform local scale.</summary>
    public static Tweener<Vector3> DOScale(this Transform t, float endValue, float duration) => t.DOScale(new Vector3(endValue), duration);

    /// <summary>
    /// Like the single-axis moves, keeps the Y and Z scale found at each step, so a mirrored or
    /// uneven scale on those axes survives.
    /// </summary>
    public static Tweener<float> DOScaleX(this Transform t, float endValue, float duration) =>
        Bind(t, () => Tweening.To(() => t.LocalScale.X, v => t.LocalScale = t.LocalScale with { X = v }, endValue, duration));

    public static Tweener<float> DOScaleY(this Transform t, float endValue, float duration) =>
        Bind(t, () => Tweening.To(() => t.LocalScale.Y, v => t.LocalScale = t.LocalScale with { Y = v }, endValue, duration));

    public static Tweener<float> DOScaleZ(this Transform t, float endValue, float duration) =>
        Bind(t, () => Tweening.To(() => t.LocalScale.Z, v => t.LocalScale = t.LocalScale with { Z = v }, endValue, duration));

    /// <summary>A punch of the local scale toward scale + punch, back to where it started.</summary>
    public static PunchTweener DOPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Bind(t, () => Tweening.Register(new PunchTweener(() => t.LocalScale, v => t.LocalScale = v, punch, duration, vibrato, elasticity)));

    /// <summary>A punch of the local position.</summary>
    public static PunchTweener DOPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f, bool snapping = false)
    {
        PunchTweener tween = Bind(t, () => Tweening.Register(new PunchTweener(() => t.LocalPosition, v => t.LocalPosition = v, punch, duration, vibrato, elasticity)));
        // Set before the tween is handed out; tweens run on the main thread only, so no step can
        // come between creation and this call.
        tween.SetSnapping(snapping);
        return tween;
    }

    /// <summary>A shake of the local position by up to <paramref name="strength"/> on every axis (see <see cref="Tweening.Shake"/>).</summary>
    public static ShakeTweener DOShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        t.DOShakePosition(duration, new Vector3(strength), vibrato, randomness, snapping, fadeOut);

    /// <summary>A shake of the local position within a per-axis strength.</summary>
    public static ShakeTweener DOShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true)
    {
        // Duration comes before strength here, the reverse of the punch constructor's order of
        // punch, then duration.
        ShakeTweener tween = Bind(t, () => Tweening.Register(new ShakeTweener(() => t.LocalPosition, v => t.LocalPosition = v, duration, strength, vibrato, randomness, fadeOut)));
        tween.SetSnapping(snapping);
        return tween;
    }

    /// <summary>
    /// Generic so that callers get back the concrete tween type and can go on chaining its own
    /// settings.
    /// </summary>
    private static T Bind<T>(Transform t, Func<T> make)
        where T : Tween
    {
        // An extension method can be called on null, so this must come before the factory runs.
        // Otherwise the closures would hold the null and could fail only later, during an update,
        // where TweenManager logs the exception and kills the tween.
        ArgumentNullException.ThrowIfNull(t);
        T tween = make();
        // The key that Tween.Matches compares, by reference for engine objects; SetTarget may
        // replace it.
        tween.Target = t;
        // Kept apart from Target because SetTarget does not touch it. After SetTarget("intro"), a
        // search by the transform no longer matches through Target, yet IsBoundToDestroyed still
        // finds the destroyed transform here, and Advance kills the tween without callbacks before
        // its setter runs again.
        tween.boundObject = t;
        return tween;
    }
}
