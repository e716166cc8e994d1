namespace Anvilory.Engine.Rendering.Particles;

/// <summary>What the backend draws for one particle: a camera-facing square of side <see cref="Size"/> at a world point.</summary>
public readonly record struct ParticleBillboard(Vector3 Position, float Size, Color Color, float Rotation);
