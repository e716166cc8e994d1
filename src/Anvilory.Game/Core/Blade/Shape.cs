using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.AbTests;

namespace Anvilory.Game.Core.Blade;

/// <summary>
/// The target outline on the sword root (origin at the blade's bottom centre): shows it in front of and behind the
/// blank, owns the strength grid, the star thresholds and the depth gradient, and answers the grinder's questions
/// about the outline. Main thread.
/// </summary>
public sealed class Shape : Behaviour
{
    // Outline quads sit this far in front of and behind the blank.
    private const float OutlineDepthOffset = 0.01f;

    // A deformer must reach this far past the outline to count as cutting into it.
    private const float IntersectionTolerance = 0.01f;

    private Vector3 worldSize;
    private int widthPixels;
    private int heightPixels;
    private BorderTextureSampler? frontBorders;
    private GameObject? frontObject;
    private GameObject? backObject;
    private List<float> starsProgress = [];

    public ShapeType ShapeType { get; private set; }

    public ShapeStrength? Strength { get; private set; }

    public ShapeGradient? DepthGradient { get; private set; }

    /// <summary>Grinding progress needed for one, two and three stars.</summary>
    public IReadOnlyList<float> StarsProgress => starsProgress;

    public Vector3 WorldSize => worldSize;

    public GameObject? FrontObject => frontObject;

    public GameObject? BackObject => backObject;

    private BorderTextureSampler Borders => frontBorders ?? throw new InvalidOperationException("The shape is not initialized.");

    /// <summary>Builds the outline objects and the strength grid; once, after the blade mesh is built.</summary>
    public void Initialize(ShapeAssetData asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        worldSize = asset.WorldSize;
        ShapeType = asset.ShapeType;
        widthPixels = asset.BorderTextureData.GetWidth();
        heightPixels = asset.BorderTextureData.GetHeight();

        AbTestData? abTestData = DataHub.Instance.Tuning.AbTestData;
        starsProgress = abTestData is { starsProgress.Length: 3 } ? [.. abTestData.starsProgress] : [.. asset.StarsProgress];

        BuildOutline(asset, abTestData);

        var strengthObject = new GameObject("Shape_strength");
        strengthObject.Transform.SetParent(Transform, false);
        strengthObject.Transform.LocalPosition = new Vector3(-worldSize.X / 2f, 0f, 0f);
        Strength = strengthObject.AddComponent<ShapeStrength>();
        Strength.Initialize(asset);

        frontBorders = new BorderTextureSampler(asset.BorderTextureData);
        DepthGradient = asset.Gradient;
    }

    /// <summary>Hides the outline once sharpening begins; follows the game manager's state changes while enabled.</summary>
    public void HandleGameStateChanged(GameStateType state)
    {
        if (state == GameStateType.Sharpening && frontObject != null)
        {
            SetShapeVisible(false);
        }
    }

    protected override void OnEnable() => GameManager.OnGameStateChanged += OnGameStateChanged;

    protected override void OnDisable() => GameManager.OnGameStateChanged -= OnGameStateChanged;

    public void SetShapeVisible(bool visible)
    {
        if (frontObject != null)
        {
            frontObject.SetActive(visible);
        }

        if (backObject != null)
        {
            backObject.SetActive(visible);
        }
    }

    /// <summary>
    /// The x a deformer reaching below the outline's first row or above its last row may not cross, so the grinder
    /// cannot pass round the blade's ends: the middle of that row (the first row when both hold).
    /// </summary>
    public bool TryGetSideSwitchXClamp(IBoundedMeshDeformer deformer, out float xClamp)
    {
        ArgumentNullException.ThrowIfNull(deformer);
        BorderTextureSampler borders = Borders;
        Vector3 l = GetLeftBottom();
        float RowY(int r) => l.Y + worldSize.Y * (int)(r / (float)borders.TargetYMax * heightPixels) / heightPixels;
        float bottomRowY = RowY(borders.SampleBottomY());
        float topRowY = RowY(borders.SampleTopY());
        Bounds bounds = deformer.GetBounds();
        Vector3 min = bounds.Min;
        Vector3 max = bounds.Max;
        bool below = min.Y < bottomRowY && max.Y > l.Y;
        bool above = max.Y > topRowY && min.Y < l.Y + worldSize.Y;
        if (!below && !above)
        {
            xClamp = 0f;
            return false;
        }

        float m = below
            ? (borders.GetBottomXRatio(MeshSide.Left) + borders.GetBottomXRatio(MeshSide.Right)) / 2f
            : (borders.GetTopXRatio(MeshSide.Left) + borders.GetTopXRatio(MeshSide.Right)) / 2f;
        int n = deformer.GetSide().GetXRoundType().Round(m * widthPixels);
        xClamp = l.X + worldSize.X * n / widthPixels;
        return true;
    }

    /// <summary>Whether the deformer has pushed into the outline anywhere in its reach (by more than 0.01 world units).</summary>
    public bool Intersects(IBoundedMeshDeformer deformer)
    {
        ArgumentNullException.ThrowIfNull(deformer);
        BorderTextureSampler borders = Borders;
        Vector3 l = GetLeftBottom();
        int w = widthPixels;
        int h = heightPixels;
        int IndexX(float x) => (int)((x - l.X) / worldSize.X * (w - 1));
        int IndexY(float y) => (int)((y - l.Y) / worldSize.Y * (h - 1));
        Bounds bounds = deformer.GetBounds();
        Vector3 min = bounds.Min;
        Vector3 max = bounds.Max;
        if (IndexX(min.X) >= w || IndexY(min.Y) >= h || IndexY(max.Y) < 0 || IndexX(max.X) < 0)
        {
            return false;
        }

        MeshSide side = deformer.GetSide();
        int last = Math.Min(IndexY(max.Y), h - 1);
        for (int i = Math.Clamp(IndexY(min.Y), 0, h - 1); i <= last; i++)
        {
            if (!deformer.TryGetClampX(l.Y + worldSize.Y * i / h, out float clamp))
            {
                continue;
            }

            float r = borders.GetBorderXRatio(i / (float)h, side);
            if (r < 0f)
            {
                continue;
            }

            float bx = l.X + worldSize.X * (int)(r * w) / w;
            if (side == MeshSide.Right ? clamp <= bx - IntersectionTolerance : side == MeshSide.Left && clamp >= bx + IntersectionTolerance)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The blade's bottom-left corner in world space.</summary>
    public Vector3 GetLeftBottom() => Transform.Position - new Vector3(worldSize.X / 2f, 0f, 0f);

    /// <summary>The middle of the outline's first row, at the blade's foot (where the handle goes).</summary>
    public Vector3 GetMiddleBottomPosition()
    {
        BorderTextureSampler borders = Borders;
        Vector3 l = GetLeftBottom();
        float m = (borders.GetBottomXRatio(MeshSide.Left) + borders.GetBottomXRatio(MeshSide.Right)) / 2f;
        Vector3 own = Transform.Position;
        return new Vector3(l.X + (int)(m * widthPixels) * worldSize.X / widthPixels, own.Y, own.Z);
    }

    /// <summary>The middle of the outline's last row (where the sword's trail starts).</summary>
    public Vector3 GetMiddleTopBorderPosition()
    {
        BorderTextureSampler borders = Borders;
        Vector3 l = GetLeftBottom();
        float m = (borders.GetTopXRatio(MeshSide.Left) + borders.GetTopXRatio(MeshSide.Right)) / 2f;
        float y = l.Y + worldSize.Y * (int)(borders.GetTopYRatio() * heightPixels) / heightPixels;
        return new Vector3(l.X + (int)(m * widthPixels) * worldSize.X / widthPixels, y, Transform.Position.Z);
    }

    public float GetXPosition(int xIndex) => GetLeftBottom().X + worldSize.X * xIndex / widthPixels;

    public float GetYPosition(int yIndex) => GetLeftBottom().Y + worldSize.Y * yIndex / heightPixels;

    public int GetXIndexUnclamped(float x) => (int)((x - GetLeftBottom().X) / worldSize.X * (widthPixels - 1));

    public int GetYIndexUnclamped(float y) => (int)((y - GetLeftBottom().Y) / worldSize.Y * (heightPixels - 1));

    private void BuildOutline(ShapeAssetData asset, AbTestData? abTestData)
    {
        ShapesData shapes = DataHub.Instance.Shapes;
        Mesh quad = PrimitiveMeshes.Shared(PrimitiveType.Quad);

        frontObject = new GameObject("Shape_front");
        frontObject.Transform.SetParent(Transform, false);
        frontObject.Transform.LocalPosition = new Vector3(0f, worldSize.Y / 2f, -OutlineDepthOffset);
        frontObject.Transform.LocalScale = new Vector3(worldSize.X, worldSize.Y, 1f);
        if (abTestData == null || abTestData.isShapeBorderVisible)
        {
            AddQuad(frontObject, quad, shapes.ShapeBorderMaterial, asset.BorderTexture);
            frontObject.AddComponent<ShapeAlert>();
        }

        var inside = new GameObject("Shape_inside");
        inside.Transform.SetParent(frontObject.Transform, false);
        AddQuad(inside, quad, shapes.ShapeInsideMaterial, asset.InsideTexture);

        // Turned about the vertical axis and mirrored in x, the copy shows the same outline from behind.
        backObject = Instantiate(frontObject, Transform);
        backObject.Name = "Shape_back";
        backObject.Transform.LocalPosition = new Vector3(0f, worldSize.Y / 2f, worldSize.Z + OutlineDepthOffset);
        backObject.Transform.LocalScale = new Vector3(-worldSize.X, worldSize.Y, 1f);
        backObject.Transform.LocalRotation = Quat.Euler(0f, 180f, 0f);
    }

    private void OnGameStateChanged(GameManager manager) => HandleGameStateChanged(manager.GameState);

    private static void AddQuad(GameObject target, Mesh quad, Material? material, Texture2D? texture)
    {
        if (material == null)
        {
            throw new InvalidOperationException("The shapes data names no outline material.");
        }

        target.AddComponent<MeshFilter>().SharedMesh = quad;
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.CastShadows = false;
        renderer.ReceiveShadows = false;
        renderer.Material = new Material(material) { MainTexture = texture };
    }
}
