namespace Anvilory.Engine.Mathematics;

/// <summary>
/// A plane of points p with dot(Normal, p) + Distance == 0; the normal is unit length. Projects import it by alias,
/// since <see cref="System.Numerics.Plane"/> has the same name.
/// </summary>
public struct Plane
{
    private Vector3 normal;

    public Plane(Vector3 normal, float distance)
    {
        this.normal = VectorMath.Normalized(normal);
        Distance = distance;
    }

    /// <summary>The plane through <paramref name="point"/> facing <paramref name="normal"/>.</summary>
    public Plane(Vector3 normal, Vector3 point)
    {
        this.normal = VectorMath.Normalized(normal);
        Distance = -Vector3.Dot(this.normal, point);
    }

    /// <summary>The plane through three points with normal cross(b - a, c - a).</summary>
    public Plane(Vector3 a, Vector3 b, Vector3 c)
    {
        normal = VectorMath.Normalized(Vector3.Cross(b - a, c - a));
        Distance = -Vector3.Dot(normal, a);
    }

    public Vector3 Normal
    {
        readonly get => normal;
        set => normal = VectorMath.Normalized(value);
    }

    public float Distance { get; set; }

    public readonly Plane Flipped => new(-normal, -Distance);

    /// <summary>Signed distance: positive on the side the normal points to.</summary>
    public readonly float GetDistanceToPoint(Vector3 point) => Vector3.Dot(normal, point) + Distance;

    /// <summary>True on the side the normal points to.</summary>
    public readonly bool GetSide(Vector3 point) => GetDistanceToPoint(point) > 0f;

    public readonly bool SameSide(Vector3 a, Vector3 b) => GetSide(a) == GetSide(b);

    public readonly Vector3 ClosestPointOnPlane(Vector3 point) => point - normal * GetDistanceToPoint(point);

    /// <summary>
    /// Where the ray meets the plane. True with the distance along the ray when it hits in front; false with a negative distance when the plane
    /// is behind, and false with 0 when the ray runs parallel.
    /// </summary>
    public readonly bool Raycast(Ray ray, out float enter)
    {
        float along = Vector3.Dot(ray.Direction, normal);
        float toPlane = -Vector3.Dot(ray.Origin, normal) - Distance;
        if (Mathf.Approximately(along, 0f))
        {
            enter = 0f;
            return false;
        }

        enter = toPlane / along;
        return enter > 0f;
    }
}
