namespace Anvilory.Engine.Mathematics;

/// <summary>Vector helpers, usable as extension methods; angles in degrees.</summary>
public static class VectorMath
{
    private const float NormalizeThreshold = 1e-5f;
    private const float AngleThreshold = 1e-15f;

    /// <summary>The unit vector in the direction of <paramref name="v"/>; zero for (near-)zero vectors instead of NaN.</summary>
    public static Vector3 Normalized(this Vector3 v)
    {
        float length = v.Length();
        return length > NormalizeThreshold ? v / length : Vector3.Zero;
    }

    /// <summary>The unit vector in the direction of <paramref name="v"/>; zero for (near-)zero vectors instead of NaN.</summary>
    public static Vector2 Normalized(this Vector2 v)
    {
        float length = v.Length();
        return length > NormalizeThreshold ? v / length : Vector2.Zero;
    }

    /// <summary>Moves toward <paramref name="target"/> by at most <paramref name="maxDistanceDelta"/>, never past it.</summary>
    public static Vector3 MoveTowards(this Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        Vector3 delta = target - current;
        float distance = delta.Length();
        if (distance == 0f || (maxDistanceDelta >= 0f && distance <= maxDistanceDelta))
        {
            return target;
        }

        return current + delta / distance * maxDistanceDelta;
    }

    /// <summary>Moves toward <paramref name="target"/> by at most <paramref name="maxDistanceDelta"/>, never past it.</summary>
    public static Vector2 MoveTowards(this Vector2 current, Vector2 target, float maxDistanceDelta)
    {
        Vector2 delta = target - current;
        float distance = delta.Length();
        if (distance == 0f || (maxDistanceDelta >= 0f && distance <= maxDistanceDelta))
        {
            return target;
        }

        return current + delta / distance * maxDistanceDelta;
    }

    /// <summary><paramref name="v"/> shortened to at most <paramref name="maxLength"/>.</summary>
    public static Vector3 ClampMagnitude(this Vector3 v, float maxLength)
    {
        float lengthSquared = v.LengthSquared();
        if (lengthSquared > maxLength * maxLength)
        {
            return v / MathF.Sqrt(lengthSquared) * maxLength;
        }

        return v;
    }

    /// <summary><paramref name="v"/> shortened to at most <paramref name="maxLength"/>.</summary>
    public static Vector2 ClampMagnitude(this Vector2 v, float maxLength)
    {
        float lengthSquared = v.LengthSquared();
        if (lengthSquared > maxLength * maxLength)
        {
            return v / MathF.Sqrt(lengthSquared) * maxLength;
        }

        return v;
    }

    /// <summary>The part of <paramref name="v"/> along <paramref name="onNormal"/> (any length); zero for a zero normal.</summary>
    public static Vector3 Project(this Vector3 v, Vector3 onNormal)
    {
        float lengthSquared = onNormal.LengthSquared();
        if (lengthSquared < float.Epsilon)
        {
            return Vector3.Zero;
        }

        return onNormal * (Vector3.Dot(v, onNormal) / lengthSquared);
    }

    /// <summary>The part of <paramref name="v"/> along <paramref name="onNormal"/> (any length); zero for a zero normal.</summary>
    public static Vector2 Project(this Vector2 v, Vector2 onNormal)
    {
        float lengthSquared = onNormal.LengthSquared();
        if (lengthSquared < float.Epsilon)
        {
            return Vector2.Zero;
        }

        return onNormal * (Vector2.Dot(v, onNormal) / lengthSquared);
    }

    /// <summary><paramref name="v"/> with its part along <paramref name="planeNormal"/> (any length) removed.</summary>
    public static Vector3 ProjectOnPlane(this Vector3 v, Vector3 planeNormal) => v - Project(v, planeNormal);

    /// <summary><paramref name="v"/> mirrored off a surface with the unit <paramref name="normal"/>.</summary>
    public static Vector3 Reflect(this Vector3 v, Vector3 normal) => v - 2f * Vector3.Dot(v, normal) * normal;

    /// <summary><paramref name="v"/> mirrored off a surface with the unit <paramref name="normal"/>.</summary>
    public static Vector2 Reflect(this Vector2 v, Vector2 normal) => v - 2f * Vector2.Dot(v, normal) * normal;

    /// <summary>The unsigned angle in degrees, [0, 180]; 0 when either vector is zero.</summary>
    public static float Angle(this Vector3 from, Vector3 to)
    {
        float denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < AngleThreshold)
        {
            return 0f;
        }

        float cos = Math.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(cos) * Mathf.Rad2Deg;
    }

    /// <summary>The unsigned angle in degrees, [0, 180]; 0 when either vector is zero.</summary>
    public static float Angle(this Vector2 from, Vector2 to)
    {
        float denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < AngleThreshold)
        {
            return 0f;
        }

        float cos = Math.Clamp(Vector2.Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(cos) * Mathf.Rad2Deg;
    }

    /// <summary>The angle in degrees from <paramref name="from"/> to <paramref name="to"/>, positive when the turn is a positive rotation about <paramref name="axis"/> (as Quat.AngleAxis turns).</summary>
    public static float SignedAngle(this Vector3 from, Vector3 to, Vector3 axis)
    {
        float angle = Angle(from, to);
        float sign = MathF.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));
        return sign < 0f ? -angle : angle;
    }

    /// <summary>The angle in degrees from <paramref name="from"/> to <paramref name="to"/>, positive counter-clockwise (x right, y up).</summary>
    public static float SignedAngle(this Vector2 from, Vector2 to)
    {
        float angle = Angle(from, to);
        float sign = MathF.Sign(from.X * to.Y - from.Y * to.X);
        return sign < 0f ? -angle : angle;
    }

    /// <summary>Component-wise product.</summary>
    public static Vector3 Scale(this Vector3 a, Vector3 b) => a * b;

    /// <summary>Component-wise product.</summary>
    public static Vector2 Scale(this Vector2 a, Vector2 b) => a * b;

    /// <summary><paramref name="v"/> turned 90 degrees counter-clockwise: (-y, x).</summary>
    public static Vector2 Perpendicular(this Vector2 v) => new(-v.Y, v.X);
}
