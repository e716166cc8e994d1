namespace Anvilory.Engine.Rendering.Particles;

/// <summary>A world volume in which particles die: a sphere (radius) or an oriented box (half extents along its axes).</summary>
public readonly record struct ParticleKillVolume(ParticleSystemForceFieldShape Shape, Vector3 Centre, Quaternion Rotation, Vector3 HalfExtents, float Radius)
{
    public bool Contains(Vector3 world)
    {
        Vector3 d = world - Centre;
        if (Shape == ParticleSystemForceFieldShape.Sphere)
        {
            return d.LengthSquared() <= Radius * Radius;
        }

        Vector3 local = Vector3.Transform(d, Quaternion.Conjugate(Rotation));
        return MathF.Abs(local.X) <= HalfExtents.X && MathF.Abs(local.Y) <= HalfExtents.Y && MathF.Abs(local.Z) <= HalfExtents.Z;
    }
}
