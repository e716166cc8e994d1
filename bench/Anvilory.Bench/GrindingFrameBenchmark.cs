using Anvilory.Game;
using Anvilory.Game.Content;
using Anvilory.Game.Core.Grinder;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Level;
using Anvilory.Game.Shell.Services;
using BenchmarkDotNet.Attributes;

namespace Anvilory.Bench;

/// <summary>
/// One whole frame of the game scene while the player grinds: the pointer held and dragged slowly up and down the
/// blade's right edge, pressed in, so every frame moves the grinder, clears and pushes the strength grid, clamps both
/// mesh layers and rebuilds the mesh. Headless; the run's start-up (menu, level, fly-in) is outside the measurement.
/// Without the level the same frames, pointer moves included, measure what the scene costs around the grinding.
/// </summary>
[MemoryDiagnoser]
public class GrindingFrameBenchmark
{
    // Half a sweep along the edge, in frames: 1.5 world units in 1.5 s.
    private const int HalfSweepFrames = 90;
    private const float CameraDistance = 9f;

    private HeadlessHost? host;
    private Vector2 top;
    private Vector2 bottom;
    private int frame;

    /// <summary>False: the level is disposed after the set-up, so only the scene and the input remain.</summary>
    [Params(true, false)]
    public bool WithLevel { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = HeadlessHost.Start(new HeadlessOptions { Layers = GameInstall.Layers, ContentRoot = BenchContent.FindContentRoot() });
        SceneManager.LoadScene(GameScene.Name);
        GameManager manager = GameManager.InstanceIfExist!;
        if (!host.RunUntil(() => manager.GameState == GameStateType.Menu, TimeSpan.FromSeconds(30)))
        {
            throw new InvalidOperationException("The game did not reach its menu.");
        }

        ILevelService levels = ServicesHub.Instance.LevelService;
        levels.Restart();
        LevelController level = levels.ActiveLevel!;
        Rect blade = level.MeshGenerator!.MeshBoundingRect;
        Camera camera = manager.GameCamera!;
        camera.Transform.SetPositionAndRotation(new Vector3(0f, blade.Center.Y, -CameraDistance), Quaternion.Identity);
        manager.SetGameState(GameStateType.InGame);
        host.RunSeconds(GrinderAppearance.FlyInSeconds + 0.1f);

        // Press on the wheel and push it into the blank, then sweep between these two points.
        Vector3 wheel = level.GrinderMotion!.Transform.Position;
        Vector2 press = Screen(camera, wheel);
        Vector2 pushed = Screen(camera, wheel + new Vector3(-0.6f, 0f, 0f));
        top = Screen(camera, wheel + new Vector3(-0.6f, 1.5f, 0f));
        bottom = Screen(camera, wheel + new Vector3(-0.6f, -1.5f, 0f));
        InputFeed.PointerDown(0, press);
        host.Step();
        for (int i = 1; i <= 30; i++)
        {
            InputFeed.PointerMove(0, Vector2.Lerp(press, pushed, i / 30f));
            host.Step();
        }

        if (!WithLevel)
        {
            levels.DisposeActiveLevel();
        }

        // Warm every path up once, so the measured frames are the steady state.
        for (int i = 0; i < 4 * HalfSweepFrames; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    [Benchmark]
    public void Frame()
    {
        int f = frame++ % (2 * HalfSweepFrames);
        float t = f < HalfSweepFrames ? f / (float)HalfSweepFrames : 2f - f / (float)HalfSweepFrames;
        InputFeed.PointerMove(0, Vector2.Lerp(bottom, top, t));
        host!.Step();
    }

    private static Vector2 Screen(Camera camera, Vector3 world)
    {
        Vector3 s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }
}
