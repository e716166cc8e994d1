using Anvilory.Game;
using Anvilory.Game.Content.Polish;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.Polishers;
using BenchmarkDotNet.Attributes;

namespace Anvilory.Bench;

/// <summary>
/// One headless frame of each finishing stage on the shipped shape with the largest grid: the sharpener (or the final
/// polisher) dragged up and down the blade's right edge by the pointer, its polishers deforming the mesh, its sparks,
/// the dirt brush, the mesh rebuild and the progress the screen reads. The baseline is the same frame without a tool.
/// </summary>
[MemoryDiagnoser]
public class PolishingFrameBenchmark
{
    // One stroke up or down the blade, in frames.
    private const int StrokeFrames = 90;

    private HeadlessHost? host;
    private Camera camera = null!;
    private MeshGenerator generator = null!;
    private SharpenProgress progress = null!;
    private GameObject sharpener = null!;
    private GameObject polisher = null!;
    private Rect blade;
    private int frame;
    private MeshLayerAccess[] layers = [];
    private Vector3[][] fresh = [];

    [GlobalSetup]
    public void Setup()
    {
        host = HeadlessHost.Start(new HeadlessOptions { Layers = GameInstall.Layers, ContentRoot = BenchContent.FindContentRoot() });
        PolishContent.Register();
        ShapesData shapes = DataHub.Instance.Shapes;
        ShapeType largest = Enum.GetValues<ShapeType>()
            .Where(s => s != ShapeType.None)
            .MaxBy(s => shapes.GetData(s).BorderTextureData.GetWidth() * shapes.GetData(s).BorderTextureData.GetHeight());
        ShapeAssetData asset = shapes.GetData(largest);
        SwordMaterialsData materials = DataHub.Instance.SwordMaterials;
        SwordMaterialAssetData material = materials.GetSwordMaterial(materials.UpgradeOrder[0]);

        var root = new GameObject("Sword_root");
        generator = root.AddComponent<MeshGenerator>();
        generator.Initialize(asset.WorldSize, material.FaceMaterial!, material.SideMaterial!);
        blade = generator.MeshBoundingRect;
        progress = new SharpenProgress(generator, asset);
        layers = [generator.CreateLayerAccess(MeshLayer.Front), generator.CreateLayerAccess(MeshLayer.Back)];
        fresh = [.. layers.Select(l => l.Vertices.ToArray())];

        var cameraObject = new GameObject("Camera");
        camera = cameraObject.AddComponent<Camera>();
        cameraObject.Transform.Position = new Vector3(blade.Center.X, blade.Center.Y, -8f);

        var level = new PolishingLevel(generator, asset, () => progress);
        sharpener = Tool(Paths.Sharpener, level);
        polisher = Tool(Paths.FinalPolisher, level);
        polisher.SetActive(false);
        InputFeed.MouseMove(Pointer(0));
        InputFeed.MouseButton(0, true);
        host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    /// <summary>The same frame with both tools put away: what the engine and the pointer cost by themselves.</summary>
    [Benchmark(Baseline = true)]
    public float PointerFrame()
    {
        sharpener.SetActive(false);
        polisher.SetActive(false);
        InputFeed.MouseMove(Pointer(++frame));
        host!.Step();
        return 0f;
    }

    [Benchmark]
    public float SharpeningFrame() => Frame(sharpener, polisher);

    [Benchmark]
    public float PolishingFrame() => Frame(polisher, sharpener);

    private float Frame(GameObject active, GameObject idle)
    {
        if (idle.ActiveSelf || !active.ActiveSelf)
        {
            idle.SetActive(false);
            active.SetActive(true);
        }

        // Every few strokes the blank is restored, so the tools keep finding work as on a fresh blade.
        if (++frame % (4 * StrokeFrames) == 0)
        {
            Restore();
        }

        InputFeed.MouseMove(Pointer(frame));
        host!.Step();
        return progress.GetProgress();
    }

    private void Restore()
    {
        for (int l = 0; l < layers.Length; l++)
        {
            Vector3[] source = fresh[l];
            for (int i = 0; i < source.Length; i++)
            {
                layers[l][i] = source[i];
            }
        }

        progress.Invalidate();
    }

    // The pointer runs up and down the screen over the blade's right edge, so the tool strokes it.
    private Vector2 Pointer(int f)
    {
        int t = f % (2 * StrokeFrames);
        float u = t < StrokeFrames ? t / (float)StrokeFrames : 2f - t / (float)StrokeFrames;
        Vector3 p = camera.WorldToScreenPoint(new Vector3(blade.XMax, blade.YMin + u * blade.Height, 0f));
        return new Vector2(p.X, p.Y);
    }

    private GameObject Tool(string path, PolishingLevel level)
    {
        GameObject tool = EngineObject.Instantiate(Resources.Load<GameObject>(path)!);
        tool.Transform.Position = new Vector3(blade.XMax, blade.YMin, 0f);
        tool.GetComponent<PolishersContainer>()!.Bind(level, camera);
        if (tool.TryGetComponent(out DirtMaskDraw brush))
        {
            brush.Bind(generator);
        }

        return tool;
    }
}
