using Anvilory.Game.Contracts;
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
/// One whole frame of the game scene while the player grinds: the pointer held and dragged up and down the blade's
/// right edge, pressed in, so every frame moves the grinder, clears and pushes the strength grid, clamps both mesh
/// layers, rebuilds the mesh and moves the accuracy bar. Each iteration grinds a fresh blade: the upper half of the
/// edge while warming up, outside the measurement, then the lower half, whose outside material lasts the measured
/// frames: the wheel bites in all of them but a few at the sweep's far end, and the grinding loop keeps playing.
/// Headless; the run's start-up (menu, level, fly-in) is outside the measurement.
/// Without the level the same frames, pointer moves included, measure what the scene costs around the grinding.
/// Short job: about 240 us a frame with the level, 37 us without; neither allocates.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(MeasuredFrames)]
public class GrindingFrameBenchmark
{
    /// <summary>Frames measured on each blade: a multiple of the unroll factor, within the lower half's outside material.</summary>
    public const int MeasuredFrames = 96;

    // The upper half ground before the measurement: long enough for the sparks and the loop to reach their steady state.
    private const int WarmUpFrames = 4 * HalfSweepFrames;

    // Blades ground whole in the global set-up.
    private const int WarmUpBlades = 12;

    // Half a sweep, in frames: one half of the edge, SweepLength world units, in 0.5 s.
    private const int HalfSweepFrames = 30;
    private const float SweepLength = 1.5f;
    private const float PushDepth = 0.6f;
    private const float CameraDistance = 9f;

    private HeadlessHost? host;
    private Vector2 middle;
    private Vector2 end;
    private int frame;

    /// <summary>False: the level is disposed after the warm-up, so only the scene and the input remain.</summary>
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

        // Blades ground before the measurement, so the runtime has optimised the frame's code and the caches a new
        // level does not reset are warm; the short job's few warm-up iterations alone leave much of it unoptimised.
        for (int blade = 0; blade < WarmUpBlades; blade++)
        {
            StartGrinding();
            for (int i = 0; i < MeasuredFrames; i++)
            {
                Frame();
            }
        }
    }

    /// <summary>A fresh blade: the wheel flown in, pressed, pushed into the blank and swept along the upper half.</summary>
    [IterationSetup]
    public void StartGrinding()
    {
        GameManager manager = GameManager.InstanceIfExist!;
        InputFeed.PointerUp(0, middle);
        host!.Step();
        ILevelService levels = ServicesHub.Instance.LevelService;
        levels.Restart();
        LevelController level = levels.ActiveLevel!;
        Rect blade = level.MeshGenerator!.MeshBoundingRect;
        Camera camera = manager.GameCamera!;
        camera.Transform.SetPositionAndRotation(new Vector3(0f, blade.Center.Y, -CameraDistance), Quaternion.Identity);
        manager.SetGameState(GameStateType.InGame);
        host.RunSeconds(GrinderAppearance.FlyInSeconds + 0.1f);

        Vector3 wheel = level.GrinderMotion!.Transform.Position;
        Vector2 press = Screen(camera, wheel);
        middle = Screen(camera, wheel + new Vector3(-PushDepth, 0f, 0f));
        InputFeed.PointerDown(0, press);
        host.Step();
        for (int i = 1; i <= HalfSweepFrames; i++)
        {
            InputFeed.PointerMove(0, Vector2.Lerp(press, middle, i / (float)HalfSweepFrames));
            host.Step();
        }

        end = Screen(camera, wheel + new Vector3(-PushDepth, SweepLength, 0f));
        frame = 0;
        for (int i = 0; i < WarmUpFrames; i++)
        {
            Frame();
        }

        if (!WithLevel)
        {
            // The level's objects and the loop it stopped are destroyed over the next frames.
            levels.DisposeActiveLevel();
            host.RunSeconds(0.5f);
        }

        // Whole sweeps end where they began: the lower half starts where the upper one stopped.
        end = Screen(camera, wheel + new Vector3(-PushDepth, -SweepLength, 0f));
        frame = 0;

        // The old level's garbage is collected here, not in the measured frames.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    [Benchmark]
    public void Frame()
    {
        int f = frame++ % (2 * HalfSweepFrames);
        float t = f < HalfSweepFrames ? f / (float)HalfSweepFrames : 2f - f / (float)HalfSweepFrames;
        InputFeed.PointerMove(0, Vector2.Lerp(middle, end, t));
        host!.Step();
    }

    private static Vector2 Screen(Camera camera, Vector3 world)
    {
        Vector3 s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }
}
