namespace Anvilory.Engine.Rendering;

/// <summary>Draws the <see cref="MeshFilter"/> on the same object, sub-mesh i with material slot i; a sub-mesh without a slot is not drawn.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh => GetComponent<MeshFilter>() is { } filter && filter.SharedMesh.IsAlive() ? filter.SharedMesh : null;

    public override Bounds LocalBounds => Mesh?.Bounds ?? default;
}
