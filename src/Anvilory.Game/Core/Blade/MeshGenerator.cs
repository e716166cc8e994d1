using Anvilory.Game.Core.Cut;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.Ua.Appliers;

namespace Anvilory.Game.Core.Blade;

/// <summary>
/// The blade blank: one two-layer grid mesh on a child "Mesh" placed at the blade's bottom-left corner (the generator's
/// own origin is the bottom centre), drawn twice (the mirrored copy shows the other half of the thickness). Tools
/// only move vertex x toward the middle; the mesh is rebuilt at most once a frame, in the late phase. Main thread.
/// </summary>
public sealed partial class MeshGenerator : Behaviour
{
    public const int LayersCount = 2;

    private const string MeshObjectName = "Mesh";
    private const string CutObjectName = "Cut";

    private int xCellsCount;
    private int yCellsCount;
    private Vector3 worldSize;
    private Vector3 cellSize;
    private Vector3[] vertices = [];
    private int[] faceTriangles = [];
    private int[] sideTriangles = [];
    private Mesh? mesh;
    private GameObject? meshObject;
    private bool isDirty;

    /// <summary>Breaks this blade when the grinder cuts through; disposed with the generator.</summary>
    public MeshSplitter? MeshSplitter { get; private set; }

    /// <summary>The face material instance the renderer draws (shared by the mirrored copy).</summary>
    public Material? FaceMaterial { get; private set; }

    public int XCellsCount => xCellsCount;

    public int YCellsCount => yCellsCount;

    /// <summary>Blade width, height and thickness in world units.</summary>
    public Vector3 WorldSize => worldSize;

    public Vector3 CellSize => cellSize;

    /// <summary>The child holding the mesh, at the blade's bottom-left corner; null before <see cref="Initialize"/>.</summary>
    public GameObject? MeshObject => meshObject;

    public Mesh? Mesh => mesh;

    /// <summary>Vertices changed since the last <see cref="Rebuild"/>.</summary>
    public bool IsDirty => isDirty;

    /// <summary>World rectangle of the blank: x from the generator's x minus half the width, y up from the generator's y.</summary>
    public Rect MeshBoundingRect
    {
        get
        {
            Vector3 p = Transform.Position;
            return new Rect(p.X - worldSize.X / 2f, p.Y, worldSize.X, worldSize.Y);
        }
    }

    private Transform MeshTransform => meshObject != null ? meshObject.Transform : throw new InvalidOperationException("The blade mesh is not initialized.");

    /// <summary>Builds the grid, its mesh objects and materials; once, after the component is added.</summary>
    public void Initialize(Vector3 worldSize, Material faceMaterial, Material sideMaterial)
    {
        ArgumentNullException.ThrowIfNull(faceMaterial);
        ArgumentNullException.ThrowIfNull(sideMaterial);
        if (meshObject != null)
        {
            throw new InvalidOperationException("The blade mesh is already initialized.");
        }

        EnsureCellsCount();
        this.worldSize = worldSize;
        cellSize = new Vector3(worldSize.X / xCellsCount, worldSize.Y / yCellsCount, worldSize.Z * 0.5f);
        vertices = new Vector3[LayersCount * (xCellsCount + 1) * (yCellsCount + 1)];
        var uv = new Vector2[vertices.Length];
        FillVertices(uv);
        faceTriangles = BuildFaceTriangles();
        sideTriangles = BuildSideTriangles();

        mesh = new Mesh { Name = GameObject.Name + " Mesh" };
        mesh.MarkDynamic();
        mesh.SetVertices(vertices);
        mesh.Uv = uv;
        mesh.SubMeshCount = 2;
        mesh.SetTriangles(faceTriangles, 0);
        mesh.SetTriangles(sideTriangles, 1);
        mesh.RecalculateNormals();

        meshObject = new GameObject(MeshObjectName);
        meshObject.Transform.SetParent(Transform, false);
        meshObject.Transform.LocalPosition = new Vector3(-worldSize.X / 2f, 0f, 0f);
        meshObject.AddComponent<MeshFilter>().SharedMesh = mesh;
        var renderer = meshObject.AddComponent<MeshRenderer>();
        renderer.CastShadows = false;
        renderer.ReceiveShadows = false;
        var face = new Material(faceMaterial);
        var side = new Material(sideMaterial);
        renderer.Materials = [face, side];
        FaceMaterial = face;

        GameObject.AddComponent<BrightnessController>().Initialize(face);

        // The copy shares mesh and materials: every deformation and tint shows on both halves.
        Transform meshTransform = meshObject.Transform;
        GameObject mirrored = Instantiate(meshObject, Transform);
        mirrored.Name = MeshObjectName + " Mirrored";
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, meshTransform.LocalRotation);
        mirrored.Transform.LocalPosition = meshTransform.LocalPosition + worldSize.Z * forward;
        mirrored.Transform.LocalRotation = meshTransform.LocalRotation;
        mirrored.Transform.LocalScale = new Vector3(1f, 1f, -1f);

        // The Back layers lie in the middle plane, where the two halves meet back to back: always inside the blade,
        // so each half draws only its Front layer's face triangles (the first half of the face sub-mesh).
        int frontFaceIndices = GetFaceTrianglesOffset(0, 0, (int)MeshLayer.Back);
        renderer.DrawOnly(0, 0, frontFaceIndices);
        mirrored.GetComponent<MeshRenderer>()!.DrawOnly(0, 0, frontFaceIndices);

        // After the copy, so that one pair of appliers tints the materials both halves share.
        meshObject.AddComponent<UaMeshFaceColor>();
        meshObject.AddComponent<UaMeshSideColor>();

        MeshSplitter = new MeshSplitter();
    }

    /// <summary>Clamps one layer's vertices to the deformer over the rows its bounds cover; the gradient is not read.</summary>
    public DeformResult TryDeformSide(IDeformBoundsProvider deformBoundsProvider, IMeshDeformer deformer, MeshLayer layer, ShapeGradient? depthGradient)
    {
        ArgumentNullException.ThrowIfNull(deformBoundsProvider);
        ArgumentNullException.ThrowIfNull(deformer);
        Transform meshTransform = MeshTransform;
        Bounds bounds = deformBoundsProvider.GetBounds();
        Vector3 min = bounds.Min;
        Vector3 max = bounds.Max;
        Vector3 c0 = TransformPoint(0, 0);
        Vector3 c1 = TransformPoint(xCellsCount + 1, yCellsCount + 1);
        if (min.Y > c1.Y || min.X > c1.X || max.Y < c0.Y || max.X < c0.X)
        {
            return new DeformResult(false, 0, 0);
        }

        int y0 = InversePositionClamped(min).y;
        int y1 = InversePositionClamped(max).y;
        MeshSide side = deformer.GetSide();
        if (y0 > y1)
        {
            return new DeformResult(false, -1, -1);
        }

        int rowLength = xCellsCount + 1;
        int layerStart = (int)layer * rowLength * (yCellsCount + 1);
        bool isSuccess = false;
        int bottom = -1;
        int top = -1;
        for (int y = y0; y <= y1; y++)
        {
            if (!deformer.TryGetClampX(GetWorldY(y), out float clampX))
            {
                continue;
            }

            float xClamp = meshTransform.InverseTransformPoint(new Vector3(clampX, 0f, 0f)).X;
            if (ClampRow(layerStart + y * rowLength, rowLength, side, xClamp))
            {
                isSuccess = true;
                if (bottom < 0)
                {
                    bottom = y;
                }

                top = y;
            }
        }

        if (isSuccess)
        {
            isDirty = true;
        }

        return new DeformResult(isSuccess, bottom, top);
    }

    /// <summary>Marks vertices written through a layer view as changed, so the mesh is rebuilt this frame.</summary>
    public void MarkDirty() => isDirty = true;

    /// <summary>Pushes the vertex array into the mesh and marks its normals for recalculation; clears the dirty mark.</summary>
    public void Rebuild()
    {
        if (mesh == null)
        {
            throw new InvalidOperationException("The blade mesh is not initialized.");
        }

        // Only drawing and slicing read the normals: worked out then, not on every rebuild while the wheel grinds.
        mesh.SetVertices(vertices);
        mesh.RecalculateNormalsWhenRead();
        isDirty = false;
    }

    /// <summary>A live view of one layer's slice of the vertex array, with the mesh object as origin.</summary>
    public MeshLayerAccess CreateLayerAccess(MeshLayer layer)
    {
        int layerSize = (xCellsCount + 1) * (yCellsCount + 1);
        var slice = new ArraySegment<Vector3>(vertices, (int)layer * layerSize, layerSize);
        return new MeshLayerAccess(MeshTransform, slice, xCellsCount + 1);
    }

    /// <summary>
    /// For the cut stage: a child of the mesh object at the blade's middle (through its whole thickness, the mirrored
    /// half included) with a trigger box of the blade's size and a <see cref="SwordCut"/>, so that where the sword is
    /// means where the blade is seen. The cutting line stays where it is on the mesh object: up the blade's heel side.
    /// </summary>
    public SwordCut PrepareCut()
    {
        Vector3 middle = worldSize / 2f;
        var target = new GameObject(CutObjectName);
        target.Transform.SetParent(MeshTransform, false);
        target.Transform.LocalPosition = middle;
        var box = target.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = Vector3.Zero;
        box.Size = worldSize;
        SwordCut cut = target.AddComponent<SwordCut>();
        cut.ShiftCuttingLine(-middle);
        return cut;
    }

    /// <summary>World y of grid row <paramref name="yIndex"/>.</summary>
    public float GetWorldY(int yIndex) => MeshTransform.Position.Y + cellSize.Y * yIndex;

    /// <summary>World point of a grid point, scaled by cells + 1 (so (cells + 1, cells + 1) is the top-right corner).</summary>
    public Vector3 TransformPoint(int x, int y) =>
        MeshTransform.TransformPoint(new Vector3(worldSize.X * x / (xCellsCount + 1), worldSize.Y * y / (yCellsCount + 1), 0f));

    /// <summary>The grid cell of a world point, clamped into the grid.</summary>
    public (int x, int y) InversePositionClamped(Vector3 world)
    {
        Vector3 local = MeshTransform.InverseTransformPoint(world);
        int x = (int)MathF.Floor(local.X / worldSize.X * (xCellsCount + 1));
        int y = (int)MathF.Floor(local.Y / worldSize.Y * (yCellsCount + 1));
        return (Math.Clamp(x, 0, xCellsCount), Math.Clamp(y, 0, yCellsCount));
    }

    /// <summary>Index of vertex (x, y) of layer z: layers are contiguous, rows bottom to top, Front first.</summary>
    public int GetVertexIndex(int x, int y, int z) => x + (xCellsCount + 1) * (y + z * (yCellsCount + 1));

    /// <summary>First of the six face indices of cell (x, y) of layer z.</summary>
    public int GetFaceTrianglesOffset(int x, int y, int z) => (x + xCellsCount * (y + z * yCellsCount)) * 6;

    /// <summary>Sets the grid size in place of the shapes data's; before <see cref="Initialize"/> only.</summary>
    internal void SetCellsCount(int x, int y)
    {
        if (meshObject != null)
        {
            throw new InvalidOperationException("The blade mesh is already initialized.");
        }

        ArgumentOutOfRangeException.ThrowIfLessThan(x, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(y, 1);
        xCellsCount = x;
        yCellsCount = y;
    }

    /// <summary>A read-only view of the whole vertex array (both layers), for tests and the ideal-blade builder.</summary>
    internal ReadOnlySpan<Vector3> VertexSpan => vertices;

    protected override void Awake() => EnsureCellsCount();

    protected override void LateUpdate()
    {
        if (isDirty)
        {
            Rebuild();
        }
    }

    protected override void OnDestroy()
    {
        MeshSplitter?.Dispose();
        MeshSplitter = null;
    }

    private void EnsureCellsCount()
    {
        if (xCellsCount == 0 || yCellsCount == 0)
        {
            ShapesData shapes = DataHub.Instance.Shapes;
            xCellsCount = shapes.XCellsCount;
            yCellsCount = shapes.YCellsCount;
        }
    }

    private bool ClampRow(int first, int count, MeshSide side, float xClamp)
    {
        bool changed = false;
        switch (side)
        {
            case MeshSide.Right:
                for (int i = first; i < first + count; i++)
                {
                    if (vertices[i].X > xClamp)
                    {
                        vertices[i].X = xClamp;
                        changed = true;
                    }
                }

                break;
            case MeshSide.Left:
                for (int i = first; i < first + count; i++)
                {
                    if (vertices[i].X < xClamp)
                    {
                        vertices[i].X = xClamp;
                        changed = true;
                    }
                }

                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(side));
        }

        return changed;
    }
}
