namespace Anvilory.Game.Core.Blade;

/// <summary>A deformer that also says which world box it can touch.</summary>
public interface IBoundedMeshDeformer : IMeshDeformer, IDeformBoundsProvider
{
}
