/*
 * Supplies the arithmetic through which Tweener<T> animates a value without knowing its type. At
 * startup Add resolves relative ends; at each step Evaluate calls Lerp with the eased progress,
 * after shifting both ends by Repeat(Subtract(end, start), loop) in incremental loops, and Snap
 * follows when snapping is on. Add and Subtract must undo each other, so that Add(from,
 * Subtract(to, from)) gives to; otherwise incremental loops would jump where they join. The shared
 * instances hold no state, so one serves many tweens at once.
 */
namespace Anvilory.Engine.Tweens;

/// <summary>
/// Arithmetic a tweener needs of its value type: interpolation (unclamped, so overshooting eases overshoot), the change
/// between two values for relative and incremental tweens, and rounding for snapping. Implement it to tween a new type.
/// </summary>
public abstract class TweenValueOps<T>
{
    /// <summary>
    /// Since t is eased progress, it may leave 0..1: from 10 to 20 at t = 1.1 must give 21, so an
    /// implementation must not clamp.
    /// </summary>
    public abstract T Lerp(T from, T to, float t);

    /// <summary><paramref name="value"/> moved by <paramref name="change"/>.</summary>
    public abstract T Add(T value, T change);

    /// <summary>The change that takes <paramref name="from"/> to <paramref name="to"/>.</summary>
    public abstract T Subtract(T to, T from);

    /// <summary>Rounds to whole units.</summary>
    public virtual T Snap(T value) => value;

    /// <summary>The change applied <paramref name="times"/> times over.</summary>
    public virtual T Repeat(T change, int times)
    {
        // A change minus itself is the neutral change (0 for numbers, the identity for rotations),
        // so no separate zero is needed. It is also the result when times is zero or less.
        T total = Subtract(change, change);
        for (int i = 0; i < times; i++)
        {
            // The cost grows with times, so types that can multiply override this method.
            // Rotations do come through here: three turns of 30 degrees about one axis make 90.
            total = Add(total, change);
        }

        return total;
    }
}

/// <summary>The value arithmetic of the built-in tween types.</summary>
public static class TweenOps
{
    /// <summary>
    /// In expressions inside this class, Vector2, Color and the like mean these fields rather than
    /// the types, so the nested classes qualify the type names when they call static methods.
    /// </summary>
    public static readonly TweenValueOps<float> Float = new FloatOps();
    public static readonly TweenValueOps<int> Int = new IntOps();
    public static readonly TweenValueOps<Vector2> Vector2 = new Vector2Ops();
    public static readonly TweenValueOps<Vector3> Vector3 = new Vector3Ops();
    public static readonly TweenValueOps<Vector4> Vector4 = new Vector4Ops();

    /// <summary>All four channels, unclamped between the ends.</summary>
    public static readonly TweenValueOps<Color> Color = new ColorOps();

    /// <summary>Spherical interpolation by the shortest way; changes compose as world-space rotations.</summary>
    public static readonly TweenValueOps<Quaternion> Quaternion = new QuaternionOps();

    private sealed class FloatOps : TweenValueOps<float>
    {
        public override float Lerp(float from, float to, float t) => from + (to - from) * t;

        public override float Add(float value, float change) => value + change;

        public override float Subtract(float to, float from) => to - from;

        /// <summary>
        /// Halves go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
        /// </summary>
        public override float Snap(float value) => MathF.Round(value);

        public override float Repeat(float change, int times) => change * times;
    }

    private sealed class IntOps : TweenValueOps<int>
    {
        /// <summary>
        /// Subtracting in double keeps far-apart ends from overflowing int. Halves round away from
        /// zero: 0 to 5 at t = 0.5 gives 2.5 and so 3, where the default rounding would give 2.
        /// </summary>
        public override int Lerp(int from, int to, float t) => (int)Math.Round(from + ((double)to - from) * t, MidpointRounding.AwayFromZero);

        public override int Add(int value, int change) => value + change;

        public override int Subtract(int to, int from) => to - from;

        public override int Repeat(int change, int times) => change * times;
    }

    private sealed class Vector2Ops : TweenValueOps<Vector2>
    {
        public override Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

        public override Vector2 Add(Vector2 value, Vector2 change) => value + change;

        public override Vector2 Subtract(Vector2 to, Vector2 from) => to - from;

        public override Vector2 Snap(Vector2 value) => System.Numerics.Vector2.Round(value);

        public override Vector2 Repeat(Vector2 change, int times) => change * times;
    }

    private sealed class Vector3Ops : TweenValueOps<Vector3>
    {
        public override Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

        public override Vector3 Add(Vector3 value, Vector3 change) => value + change;

        public override Vector3 Subtract(Vector3 to, Vector3 from) => to - from;

        public override Vector3 Snap(Vector3 value) => System.Numerics.Vector3.Round(value);

        /// <summary>
        /// One multiplication replaces the loop of Adds: (1, 0, -2) three times over is (3, 0, -6).
        /// </summary>
        public override Vector3 Repeat(Vector3 change, int times) => change * times;
    }

    private sealed class Vector4Ops : TweenValueOps<Vector4>
    {
        public override Vector4 Lerp(Vector4 from, Vector4 to, float t) => from + (to - from) * t;

        public override Vector4 Add(Vector4 value, Vector4 change) => value + change;

        public override Vector4 Subtract(Vector4 to, Vector4 from) => to - from;

        public override Vector4 Snap(Vector4 value) => System.Numerics.Vector4.Round(value);

        public override Vector4 Repeat(Vector4 change, int times) => change * times;
    }

    /// <summary>
    /// Snap is inherited and returns its input, so snapping leaves colours as they are.
    /// </summary>
    private sealed class ColorOps : TweenValueOps<Color>
    {
        public override Color Lerp(Color from, Color to, float t) => Mathematics.Color.LerpUnclamped(from, to, t);

        public override Color Add(Color value, Color change) => value + change;

        public override Color Subtract(Color to, Color from) => to - from;

        public override Color Repeat(Color change, int times) => change * times;
    }

    private sealed class QuaternionOps : TweenValueOps<Quaternion>
    {
        /// <summary>
        /// Ends more than half a turn apart are joined the other way round: 0 to 270 degrees about
        /// an axis travels 90 degrees backwards.
        /// </summary>
        public override Quaternion Lerp(Quaternion from, Quaternion to, float t) => System.Numerics.Quaternion.Slerp(from, to, t);

        /// <summary>
        /// The right factor acts first, so change turns the already rotated value about world axes;
        /// swapped, it would turn about local ones. Normalizing stops rounding errors from building
        /// up over repeated Adds.
        /// </summary>
        public override Quaternion Add(Quaternion value, Quaternion change) => System.Numerics.Quaternion.Normalize(change * value);

        /// <summary>
        /// The factor order pairs with Add: to * inverse(from) * from leaves to. Change both or
        /// neither.
        /// </summary>
        public override Quaternion Subtract(Quaternion to, Quaternion from) =>
            System.Numerics.Quaternion.Normalize(to * System.Numerics.Quaternion.Inverse(from));
    }
}
