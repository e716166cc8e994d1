using Anvilory.Game.Content;
using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Grinder;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Level;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Tests.Content;

namespace Anvilory.Game.Tests.Core.Level;

/// <summary>
/// The game scene taken to a level being ground: the menu, a fresh level, InGame, and the grinder's fly-in waited out.
/// The game camera faces the blade from in front at a fixed distance, so screen and world relate simply.
/// </summary>
internal sealed class LevelRun : IDisposable
{
    public const float CameraDistance = 9f;

    private readonly GameSceneRun run = new();

    public LevelRun(bool startGrinding = true)
    {
        Manager = run.StartToMenu();
        if (startGrinding)
        {
            StartLevel();
        }
    }

    public GameSceneRun Scene => run;

    public HeadlessHost Host => run.Host;

    public GameManager Manager { get; }

    public ILevelService LevelService => ServicesHub.Instance.LevelService;

    public LevelController Level => LevelService.ActiveLevel ?? throw new InvalidOperationException("No level.");

    public GrinderMotion Grinder => Level.GrinderMotion ?? throw new InvalidOperationException("No grinder.");

    public MeshGenerator Mesh => Level.MeshGenerator!;

    public ShapeStrength Strength => Level.Shape!.Strength!;

    public Camera Camera => Manager.GameCamera!;

    /// <summary>Restarts the level, enters InGame and waits for the grinder's fly-in to end.</summary>
    public void StartLevel()
    {
        LevelService.Restart();
        Rect blade = Mesh.MeshBoundingRect;
        Camera.Transform.SetPositionAndRotation(new Vector3(0f, blade.Center.Y, -CameraDistance), Quaternion.Identity);
        Manager.SetGameState(GameStateType.InGame);
        Host.RunSeconds(GrinderAppearance.FlyInSeconds + 0.1f);
    }

    /// <summary>The screen point (pixels from the bottom-left) of a world point.</summary>
    public Vector2 ToScreen(Vector3 world)
    {
        Vector3 s = Camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>The screen offset that moves a drag by a world offset at the grinder's depth.</summary>
    public Vector2 ScreenDelta(Vector2 worldDelta)
    {
        Vector3 g = Grinder.Transform.Position;
        return ToScreen(g + new Vector3(worldDelta, 0f)) - ToScreen(g);
    }

    /// <summary>Presses at a screen point and steps one frame.</summary>
    public void Press(Vector2 screen)
    {
        InputFeed.PointerDown(0, screen);
        Host.Step();
    }

    /// <summary>Moves the held pointer to the screen point in even steps over the frames.</summary>
    public void DragTo(Vector2 from, Vector2 to, int frames)
    {
        for (int i = 1; i <= frames; i++)
        {
            InputFeed.PointerMove(0, Vector2.Lerp(from, to, i / (float)frames));
            Host.Step();
        }
    }

    public void Release(Vector2 screen)
    {
        InputFeed.PointerUp(0, screen);
        Host.Step();
    }

    public void Dispose() => run.Dispose();
}
