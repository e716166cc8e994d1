using Anvilory.Game;
using Anvilory.Game.Content;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Cut;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Services;
using BenchmarkDotNet.Attributes;

namespace Anvilory.Bench;

/// <summary>
/// One frame of the cut stage in the game scene, headless: the sword at rest, a full row of five bamboo stalks beside
/// the level's own row, every stalk the strike's plane crosses sliced and its pieces falling on their bodies, the bars,
/// trail and effects live.
/// The row is rebuilt and sliced again every <see cref="FramesPerRow"/> frames, so the pieces are always in the air
/// or just landed; the mean includes those rebuilds.
/// </summary>
[MemoryDiagnoser]
public class CutStageBenchmark
{
    /// <summary>Frames of falling before the row is rebuilt: 1.5 s at 60 frames a second.</summary>
    public const int FramesPerRow = 90;

    private const int RowObjects = 5;

    private HeadlessHost? host;
    private SliceableRoot? row;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        host = HeadlessHost.Start(new HeadlessOptions { Layers = GameInstall.Layers, RunLoadTimeHooks = true, ContentRoot = BenchContent.FindContentRoot() });
        SceneManager.LoadScene(GameScene.Name);
        GameManager manager = GameManager.InstanceIfExist ?? throw new InvalidOperationException("The game scene has no manager.");
        if (!host.RunUntil(() => manager.GameState == GameStateType.Menu, TimeSpan.FromSeconds(20)))
        {
            throw new InvalidOperationException("The game never reached its menu.");
        }

        manager.SetGameState(GameStateType.Reset);
        host.Step();
        LevelController level = ServicesHub.Instance.LevelService.ActiveLevel!;
        foreach (MeshSide side in new[] { MeshSide.Left, MeshSide.Right })
        {
            PerfectSwordCreator.PartialGrind(level.MeshGenerator!, level.ShapeType, side);
            level.Shape!.Strength!.RemoveSide(side);
        }

        level.DisposeGrinder();
        manager.SetGameState(GameStateType.Cut);
        host.RunSeconds(2f);
        RebuildRow();
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    [Benchmark]
    public void CutStageFrame()
    {
        if (++frame % FramesPerRow == 0)
        {
            RebuildRow();
        }

        host!.Step();
    }

    // A fresh row of bamboo, every part sliced by one strike from left to right.
    private void RebuildRow()
    {
        if (row != null)
        {
            EngineObject.Destroy(row.GameObject);
        }

        GameObject template = Resources.Load<GameObject>(Paths.Sliceable.SliceableRoot)!;
        row = EngineObject.Instantiate(template, GameManager.InstanceIfExist!.GameRoot).GetComponent<SliceableRoot>()!;
        row.Transform.Position = new Vector3(0f, 0f, 1.5f);
        var info = new SliceableData.SliceableGroupInfo { type = SliceableGroupType.SlimBamboo, count = RowObjects, healthObjects = 500, baseReward = 10, strikeReward = [1, 1, 1] };
        row.InitializeSliceableGroup(new SliceableGroup(info, "bench"));

        // The blade pointing into the scene and moving right, as in a strike: the cuts are level.
        SwordCut sword = ServicesHub.Instance.CutService.SwordCut!;
        sword.Transform.Rotation = Quat.Euler(90f, 0f, 0f);
        sword.BeginNewSlice();
        sword.SetMotion(Vector3.Zero, Vector3.UnitX);
        foreach (SliceableObject obj in row.SliceableObjects)
        {
            foreach (Sliceable part in obj.ChildSliceables)
            {
                part.Health = 0;
                part.Slice(sword);
            }
        }
    }
}
