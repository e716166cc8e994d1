using Anvilory.Game;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;
using BenchmarkDotNet.Attributes;

namespace Anvilory.Bench;

/// <summary>
/// The grinding hot path on the shipped shape with the largest strength grid: one step of a wheel profile against
/// the blank (free clearing, strength push, both mesh layers clamped), and one mesh rebuild. Headless.
/// </summary>
[MemoryDiagnoser]
public class BladeGrindingBenchmark
{
    // The grinder's push per fixed 0.016 s step.
    private const float StepSeconds = 0.016f;
    private const float WheelHalfLength = 0.3f;
    private const float WheelDepth = 0.08f;

    private HeadlessHost? host;
    private MeshGenerator generator = null!;
    private Shape shape = null!;
    private CurveMeshDeformer wheel = null!;
    private MeshLayerAccess front = null!;
    private float pushStrength;
    private Rect blade;
    private int step;

    /// <summary>The shape whose outline picture has the most pixels.</summary>
    public ShapeType Largest { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        host = HeadlessHost.Start(new HeadlessOptions { Layers = GameInstall.Layers, ContentRoot = BenchContent.FindContentRoot() });
        ShapesData shapes = DataHub.Instance.Shapes;
        Largest = Enum.GetValues<ShapeType>()
            .Where(s => s != ShapeType.None)
            .MaxBy(s => shapes.GetData(s).BorderTextureData.GetWidth() * shapes.GetData(s).BorderTextureData.GetHeight());
        ShapeAssetData asset = shapes.GetData(Largest);
        SwordMaterialsData materials = DataHub.Instance.SwordMaterials;
        SwordMaterialAssetData material = materials.GetSwordMaterial(materials.UpgradeOrder[0]);

        var root = new GameObject("Sword_root");
        generator = root.AddComponent<MeshGenerator>();
        generator.Initialize(asset.WorldSize, material.FaceMaterial!, material.SideMaterial!);
        shape = root.AddComponent<Shape>();
        shape.Initialize(asset);
        blade = generator.MeshBoundingRect;
        front = generator.CreateLayerAccess(MeshLayer.Front);

        // A rounded wheel profile along the blade (local x runs along world y); its middle touches first.
        var grinder = new GameObject("Grinder");
        grinder.Transform.Rotation = Quat.Euler(0f, 0f, 90f);
        var curve = new AnimationCurve(
            new Keyframe(-WheelHalfLength, -WheelDepth),
            new Keyframe(0f, 0f),
            new Keyframe(WheelHalfLength, -WheelDepth));
        grinder.AddComponent<DeformerCurve>().XyCurve = curve;
        wheel = grinder.AddComponent<CurveMeshDeformer>();
        wheel.SideSource = () => MeshSide.Right;
        pushStrength = DataHub.Instance.Grinder.GetPushStrength(asset.DefaultGrinderType) * StepSeconds;
        host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    [Benchmark]
    public bool GrindingPush()
    {
        // The wheel rides up and down the blade's right half and works slowly inward, as a player's drag does.
        int s = step++;
        float t = s % 400 / 400f;
        float y = blade.YMin + blade.Height * (t < 0.5f ? 2f * t : 2f - 2f * t);
        float x = blade.XMax - blade.Width * 0.5f * (s % 40000 / 40000f);
        wheel.Transform.Position = new Vector3(x, y, 0f);

        ShapeStrength strength = shape.Strength!;
        strength.TryPushUntilBorder(wheel);
        StrengthPushResult result = strength.TryPush(wheel, pushStrength);
        wheel.Transform.Position = result.stopPosition;
        DeformResult frontResult = generator.TryDeformSide(wheel, MeshLayer.Front, shape.DepthGradient);
        generator.TryDeformSide(wheel, MeshLayer.Back, shape.DepthGradient);
        return frontResult.isSuccess;
    }

    [Benchmark]
    public void Rebuild()
    {
        // One edge vertex moves every time, so each rebuild uploads and recalculates for real.
        int row = step++ % front.YCount;
        front.SetXLocal(front.GetVertexIndex(front.XCount - 1, row), blade.XMax - (step % 2 == 0 ? 0.01f : 0.02f));
        generator.Rebuild();
    }
}
