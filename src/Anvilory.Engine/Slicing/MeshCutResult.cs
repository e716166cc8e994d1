namespace Anvilory.Engine.Slicing;

/// <summary>
/// The two halves of one mesh cut by a plane. A half is null when the mesh lies wholly on the other side. When capped,
/// each half has one sub-mesh more than the source: the last one holds the cap faces.
/// </summary>
public readonly record struct MeshCutResult(Mesh? Negative, Mesh? Positive)
{
    /// <summary>True when the plane crosses the mesh, so both halves exist.</summary>
    public bool IsCut => Negative is not null && Positive is not null;
}
