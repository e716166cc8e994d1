namespace Anvilory.Game.Core.Blade;

/// <summary>Deformation with one object serving as both bounds provider and deformer.</summary>
public static class MeshGeneratorExtension
{
    public static DeformResult TryDeformSide(this MeshGenerator meshGenerator, IBoundedMeshDeformer deformer, MeshLayer layer, ShapeGradient? depthGradient)
    {
        ArgumentNullException.ThrowIfNull(meshGenerator);
        return meshGenerator.TryDeformSide(deformer, deformer, layer, depthGradient);
    }
}
