using System.Runtime.CompilerServices;

namespace Anvilory.Engine.Physics;

/// <summary>One point of contact: the normal points from the first shape to the second, depth is the overlap along it.</summary>
internal struct ContactData
{
    public Vector3 Point;
    public Vector3 Normal;
    public float Depth;
}

/// <summary>Fixed room for the points of one manifold.</summary>
[InlineArray(Manifold.Capacity)]
internal struct ContactBuffer
{
    private ContactData element;
}

/// <summary>Up to four contact points between two shapes.</summary>
internal struct Manifold
{
    public const int Capacity = 4;

    public ContactBuffer Points;
    public int Count;

    public void Add(Vector3 point, Vector3 normal, float depth)
    {
        if (Count < Capacity)
        {
            Points[Count++] = new ContactData { Point = point, Normal = normal, Depth = depth };
        }
    }

    public void Flip()
    {
        for (int i = 0; i < Count; i++)
        {
            Points[i].Normal = -Points[i].Normal;
        }
    }

    public readonly Vector3 AverageNormal()
    {
        Vector3 n = Vector3.Zero;
        for (int i = 0; i < Count; i++)
        {
            n += Points[i].Normal;
        }

        return n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
    }
}
