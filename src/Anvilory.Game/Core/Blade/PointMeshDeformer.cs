namespace Anvilory.Game.Core.Blade;

/// <summary>A vertical line at one world x on one side, reaching every height; its bounds are a point.</summary>
public sealed class PointMeshDeformer : IBoundedMeshDeformer
{
    private Vector3 position;
    private MeshSide side;

    public void Configure(Vector3 newPosition, MeshSide newSide)
    {
        position = newPosition;
        side = newSide;
    }

    public bool TryGetClampX(float worldY, out float worldClampX)
    {
        worldClampX = position.X;
        return true;
    }

    public Bounds GetBounds() => new(position, Vector3.Zero);

    public MeshSide GetSide() => side;
}
