using Anvilory.Game.Core.Handles;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Ua.Appliers;

namespace Anvilory.Game.Core.Blade;

/// <summary>Grinds blades exactly to their outline: one side of a blank before play. Main thread.</summary>
public static class PerfectSwordCreator
{
    // One deformer, moved before every pass.
    private static readonly PointMeshDeformer PointMeshDeformer = new();

    /// <summary>The behaviours an ideal blade sheds once its mesh is built.</summary>
    public static readonly IReadOnlyList<Type> MeshBehavioursToDestroy = [typeof(MeshGenerator), typeof(UaMeshFaceColor), typeof(UaMeshSideColor), typeof(BrightnessController)];

    /// <summary>
    /// A new ideal blade of the shape, "Perfect_" + the type's name: the outline ground exactly with perfectly sharpened
    /// edges, its handle fitted, in the level background's ideal-blade material. The caller owns it.
    /// </summary>
    public static GameObject Create(ShapeType shapeType)
    {
        ShapeAssetData asset = DataHub.Instance.Shapes.GetData(shapeType);
        LevelController? level = ServicesHub.Instance.LevelService.ActiveLevel;
        CollectionSwordData? sword = level != null ? level.SelectedSwordData : null;
        SwordMaterialAssetData material = sword != null
            ? sword.GetMaterialAssetData(ServicesHub.Instance.PlayerDataService.SelectedSwordMaterial)
            : DataHub.Instance.SwordMaterials.GetSwordMaterial(ServicesHub.Instance.PlayerDataService.SelectedSwordMaterial);
        Material face = material.FaceMaterial ?? throw new InvalidOperationException("The sword material " + material.Name + " lacks its face material.");
        Material side = material.SideMaterial ?? throw new InvalidOperationException("The sword material " + material.Name + " lacks its side material.");

        var root = new GameObject("Perfect_" + shapeType);
        MeshGenerator generator = root.AddComponent<MeshGenerator>();
        generator.Initialize(asset.WorldSize, face, side);
        var borders = new BorderTextureSampler(asset.BorderTextureData);
        int rows = generator.YCellsCount;
        for (int i = 0; i <= rows; i++)
        {
            float yRatio = i / (float)rows;
            (float l, float r) = GetBorderXRatios(borders, yRatio);
            float middle = (l + r) / 2f;
            Deform(generator, MeshLayer.Back, MeshSide.Left, l, yRatio);
            Deform(generator, MeshLayer.Front, MeshSide.Left, Math.Min(middle, l + asset.LeftSharpeningRatio), yRatio);
            Deform(generator, MeshLayer.Back, MeshSide.Right, r, yRatio);
            Deform(generator, MeshLayer.Front, MeshSide.Right, Math.Max(middle, r - asset.RightSharpeningRatio), yRatio);
        }

        generator.Rebuild();
        foreach (Type type in MeshBehavioursToDestroy)
        {
            foreach (Component c in root.GetComponentsInChildren<Component>(includeInactive: true))
            {
                if (type.IsInstanceOfType(c))
                {
                    EngineObject.DestroyImmediate(c);
                }
            }
        }

        AttachHandle(root, asset, borders);
        Material? perfect = level != null && level.CameraBackground != null ? level.CameraBackground.PerfectSwordMaterial : null;
        if (perfect != null)
        {
            foreach (Renderer renderer in root.GetComponentsInChildren<Renderer>(includeInactive: true))
            {
                Material[] slots = new Material[Math.Max(1, renderer.SharedMaterials.Length)];
                Array.Fill(slots, perfect);
                renderer.SharedMaterials = slots;
            }
        }

        return root;
    }

    private static void Deform(MeshGenerator generator, MeshLayer layer, MeshSide side, float xRatio, float yRatio)
    {
        PointMeshDeformer.Configure(GetPointDeformerPosition(generator, new Vector2(xRatio, yRatio)), side);
        generator.TryDeformSide(PointMeshDeformer, layer, null);
    }

    private static void AttachHandle(GameObject root, ShapeAssetData asset, BorderTextureSampler borders)
    {
        if (asset.HandleType == HandleType.None)
        {
            return;
        }

        GameObject? template = Resources.Load<GameObject>(Paths.Handles.GetPrefabPath(asset.HandleType));
        if (template == null)
        {
            return;
        }

        GameObject handle = EngineObject.Instantiate(template, root.Transform);
        float w = asset.WorldSize.X;
        float bottom = (borders.GetBottomXRatio(MeshSide.Left) + borders.GetBottomXRatio(MeshSide.Right)) / 2f;
        handle.Transform.LocalPosition = new Vector3(-w / 2f + w * Mathf.Clamp01(bottom), 0f, asset.WorldSize.Z / 2f);
        foreach (UaHandleColor colour in handle.GetComponentsInChildren<UaHandleColor>(includeInactive: true))
        {
            EngineObject.DestroyImmediate(colour);
        }
    }

    /// <summary>Grinds both layers of one side of the blank to the outline, row by row.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The side is neither Left nor Right.</exception>
    public static void PartialGrind(MeshGenerator meshGenerator, ShapeType shapeType, MeshSide side)
    {
        ArgumentNullException.ThrowIfNull(meshGenerator);
        if (side is not (MeshSide.Left or MeshSide.Right))
        {
            throw new ArgumentOutOfRangeException(nameof(side));
        }

        var borders = new BorderTextureSampler(DataHub.Instance.Shapes.GetData(shapeType).BorderTextureData);
        int rows = meshGenerator.YCellsCount;
        for (int i = 0; i <= rows; i++)
        {
            float yRatio = i / (float)rows;
            (float left, float right) = GetBorderXRatios(borders, yRatio);
            float xRatio = side == MeshSide.Left ? left : right;
            PointMeshDeformer.Configure(GetPointDeformerPosition(meshGenerator, new Vector2(xRatio, yRatio)), side);
            meshGenerator.TryDeformSide(PointMeshDeformer, MeshLayer.Back, null);
            meshGenerator.TryDeformSide(PointMeshDeformer, MeshLayer.Front, null);
        }
    }

    /// <summary>
    /// The outline's left and right x ratios at a height ratio; below the outline both are the middle of its first row
    /// and above it the middle of its last, so the heel and the tip close to the middle.
    /// </summary>
    public static (float left, float right) GetBorderXRatios(BorderTextureSampler borders, float yRatio)
    {
        ArgumentNullException.ThrowIfNull(borders);
        if (yRatio < borders.GetBottomYRatio())
        {
            float m = (borders.GetBottomXRatio(MeshSide.Left) + borders.GetBottomXRatio(MeshSide.Right)) / 2f;
            return (m, m);
        }

        if (yRatio > borders.GetTopYRatio())
        {
            float m = (borders.GetTopXRatio(MeshSide.Left) + borders.GetTopXRatio(MeshSide.Right)) / 2f;
            return (m, m);
        }

        return (borders.GetBorderXRatio(yRatio, MeshSide.Left), borders.GetBorderXRatio(yRatio, MeshSide.Right));
    }

    /// <summary>The world point at width and height ratios (clamped to 0..1) of the blank's rectangle, at its depth.</summary>
    public static Vector3 GetPointDeformerPosition(MeshGenerator meshGenerator, Vector2 ratios)
    {
        ArgumentNullException.ThrowIfNull(meshGenerator);
        Rect r = meshGenerator.MeshBoundingRect;
        return new Vector3(r.XMin + Mathf.Clamp01(ratios.X) * r.Width, r.YMin + Mathf.Clamp01(ratios.Y) * r.Height, meshGenerator.Transform.Position.Z);
    }
}
