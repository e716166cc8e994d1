namespace Anvilory.Game.Core.Blade;

/// <summary>A deformer that lives on a scene object; the strength grid's push moves that object. Main thread.</summary>
public abstract class MeshDeformerBehaviour : Behaviour, IBoundedMeshDeformer
{
    public abstract bool TryGetClampX(float worldY, out float worldClampX);

    public abstract Bounds GetBounds();

    public abstract MeshSide GetSide();
}
