/*
 * Holds what all blade shapes share, such as materials, mesh grid and alert settings, and maps
 * each shape to the path of its own asset. GetData follows that path and loads the ShapeAssetData
 * on request, so this asset holds no shape content itself. The alert colour and duration go
 * through Tuning.Get on each read; the other getters return stored fields.
 */
using Anvilory.Game.Core.Blade;

namespace Anvilory.Game.Core.Data;

/// <summary>The blade shapes area asset: per-shape asset paths, outline materials, mesh grid and alert tuning.</summary>
public sealed class ShapesData : ScriptableAsset, IValidatedAsset
{
    /// <summary>
    /// The paths are followed only in GetData, so a path that leads nowhere shows up when that
    /// shape is requested, not when this asset is validated.
    /// </summary>
    [SerializeField] private Dictionary<ShapeType, string> shapePaths = [];
    [SerializeField] private Material? shapeBorderMaterial;
    [SerializeField] private Material? shapeInsideMaterial;
    [SerializeField] private float grindMeshBrightness;
    [SerializeField] private int xCellsCount;
    [SerializeField] private int yCellsCount;
    [SerializeField] private Color alertColor;
    [SerializeField] private float alertDuration;
    [SerializeField] private float edgeToSideOffset;
    [SerializeField] private float edgeRotationOffset;
    [SerializeField] private float sideRotationMaxAngle;
    [SerializeField] private float[] barStarProgresses = [];

    public IReadOnlyDictionary<ShapeType, string> ShapePaths => shapePaths;

    public Material? ShapeBorderMaterial => shapeBorderMaterial;

    public Material? ShapeInsideMaterial => shapeInsideMaterial;

    public float GrindMeshBrightness => grindMeshBrightness;

    public int XCellsCount => xCellsCount;

    public int YCellsCount => yCellsCount;

    /// <summary>
    /// The cast states the lambda's delegate type explicitly. As with AlertDuration, only a UA
    /// lookup is passed, with no A/B multiplier.
    /// </summary>
    public Color AlertColor => Tuning.Get(alertColor, (Tuning.TryGet<Color>)((ua, out c) => ua.Shape.TryGetUaShapeAlertColor(out c)));

    /// <summary>Seconds.</summary>
    public float AlertDuration => Tuning.Get(alertDuration, (ua, out d) => ua.Shape.TryGetUaShapeAlertDuration(out d));

    public float EdgeToSideOffset => edgeToSideOffset;

    public float EdgeRotationOffset => edgeRotationOffset;

    /// <summary>Degrees.</summary>
    public float SideRotationMaxAngle => sideRotationMaxAngle;

    public IReadOnlyList<float> BarStarProgresses => barStarProgresses;

    /// <summary>Loads the shape's asset (not cached here); a shape without an entry is a <see cref="KeyNotFoundException"/>.</summary>
    public ShapeAssetData GetData(ShapeType shapeType) => DataAssets.LoadRequired<ShapeAssetData>(shapePaths[shapeType]);

    public void Validate()
    {
        // When both counts are below 1, the error names xCellsCount.
        if (xCellsCount < 1 || yCellsCount < 1)
        {
            throw DataAssets.Invalid(this, xCellsCount < 1 ? nameof(xCellsCount) : nameof(yCellsCount), "must be at least 1");
        }

        if (shapePaths.Count == 0)
        {
            throw DataAssets.Invalid(this, nameof(shapePaths), "is empty");
        }
    }
}
