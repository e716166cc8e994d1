namespace Anvilory.Game.Core.Blade;

/// <summary>
/// A live view of one layer of the blade's vertices (mesh-local positions, rows of <see cref="XCount"/>). Writes go
/// straight into the generator's array and do not mark the mesh dirty: they show with its next rebuild. Main thread.
/// </summary>
public sealed class MeshLayerAccess
{
    private readonly Transform meshOrigin;
    private readonly ArraySegment<Vector3> vertices;
    private readonly float worldHeight;

    public MeshLayerAccess(Transform meshOrigin, ArraySegment<Vector3> vertices, int xCount)
    {
        this.meshOrigin = meshOrigin ?? throw new ArgumentNullException(nameof(meshOrigin));
        this.vertices = vertices;
        XCount = xCount;
        YCount = xCount == 0 ? 0 : vertices.Count / xCount;
        worldHeight = YCount > 0 ? vertices[GetVertexIndex(0, YCount - 1)].Y - vertices[0].Y : 0f;
    }

    public int XCount { get; set; }

    public int YCount { get; set; }

    public int Count => vertices.Count;

    /// <summary>The list view over the layer's slice.</summary>
    public IList<Vector3> Vertices => vertices;

    public Transform MeshOrigin => meshOrigin;

    /// <summary>Local height from the first to the last row.</summary>
    public float WorldHeight => worldHeight;

    public Vector3 this[int index]
    {
        get => vertices[index];
        set => vertices[index] = value;
    }

    public Vector3 GetVertex(int x, int y) => vertices[x + y * XCount];

    public int GetVertexIndex(int x, int y) => x + y * XCount;

    /// <summary>Row of a world height, truncated toward zero (so just below the origin is still row 0).</summary>
    public int GetYIndexUnclamped(float worldY) => (int)((worldY - meshOrigin.Position.Y) / worldHeight * (YCount - 1));

    /// <summary>World x of the row's edge vertex on the side; false with 0 outside the layer's rows.</summary>
    public bool TryGetEdgeX(float worldY, MeshSide side, out float edgeX)
    {
        int row = GetYIndexUnclamped(worldY);
        if (row < 0 || row >= YCount)
        {
            edgeX = 0f;
            return false;
        }

        edgeX = GetEdgeXLocal(row, side);
        return true;
    }

    /// <summary>World x of row <paramref name="yIndex"/>'s edge vertex: column 0 for Left, the last column otherwise.</summary>
    public float GetEdgeXLocal(int yIndex, MeshSide side) =>
        meshOrigin.TransformPoint(GetVertex(GetEdgeXIndex(side), yIndex)).X;

    /// <summary>As <see cref="TryGetEdgeX"/>; a height outside the layer's rows is an <see cref="InvalidOperationException"/>.</summary>
    public float GetEdgeXWorld(float worldY, MeshSide side) =>
        TryGetEdgeX(worldY, side, out float edgeX) ? edgeX : throw new InvalidOperationException();

    public int GetEdgeXIndex(MeshSide side) => side == MeshSide.Left ? 0 : XCount - 1;

    /// <summary>Sets the vertex's x to the local x of world x <paramref name="worldX"/>, keeping y and z.</summary>
    public void SetXLocal(int vertexIndex, float worldX)
    {
        Vector3 v = vertices[vertexIndex];
        v.X = meshOrigin.InverseTransformPoint(new Vector3(worldX, 0f, 0f)).X;
        vertices[vertexIndex] = v;
    }
}
