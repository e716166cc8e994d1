using Anvilory.Game.Core.Cameras;
using Anvilory.Game.Core.State;

namespace Anvilory.Game.Core.Grinder;

/// <summary>
/// The grinder's entrance: hidden on the menu, it flies in from the top of the screen when grinding starts. The
/// fly-in targets the grinder, so grinding waits for it. Main thread.
/// </summary>
public sealed class GrinderAppearance : Behaviour
{
    /// <summary>Seconds of the fly-in.</summary>
    public const float FlyInSeconds = 1f;

    private GrinderMotion? grinderMotion;

    /// <summary>True while the wheel flies in.</summary>
    public bool IsRunning => grinderMotion != null && Tweening.IsTweening(grinderMotion);

    /// <summary>Flies the wheel from the top centre of the screen back to its place.</summary>
    /// <exception cref="InvalidOperationException">A fly-in runs.</exception>
    public void Run()
    {
        GrinderMotion motion = Motion();
        if (IsRunning)
        {
            throw new InvalidOperationException();
        }

        Transform? meshRoot = motion.MeshRoot;
        if (meshRoot == null)
        {
            return;
        }

        // The camera takes its grinding place first: the wheel flies in from the top of that view.
        CameraMotionBase.TriggerRefresh(this);
        meshRoot.GameObject.SetActive(true);
        Vector3 home = meshRoot.LocalPosition;
        IGameManagerLink? manager = GameManagerLink.Current;
        Camera? camera = manager != null ? manager.GameCamera : Camera.Main;
        if (camera != null)
        {
            float depth = Vector3.Dot(meshRoot.Position - camera.Transform.Position, camera.Transform.Forward);
            Vector3 start = camera.ViewportToWorldPoint(new Vector3(0.5f, 1f, depth));
            meshRoot.Position = start with { Z = meshRoot.Position.Z };
        }

        Tweening.Sequence()
            .SetTarget(motion)
            .Append(Tweening.To(() => meshRoot.LocalPosition, p => meshRoot.LocalPosition = p, home, FlyInSeconds).SetEase(Ease.Linear));
    }

    protected override void OnEnable() => GameManager.OnGameStateChanged += OnGameStateChanged;

    protected override void OnDisable() => GameManager.OnGameStateChanged -= OnGameStateChanged;

    private GrinderMotion Motion()
    {
        if (grinderMotion == null)
        {
            grinderMotion = GetComponent<GrinderMotion>();
            if (grinderMotion == null)
            {
                throw new InvalidOperationException("The appearance needs a GrinderMotion on its object.");
            }
        }

        return grinderMotion;
    }

    private void OnGameStateChanged(GameManager manager)
    {
        GrinderMotion motion = Motion();
        if (manager.GameState == GameStateType.Menu && motion.MeshRoot != null)
        {
            motion.MeshRoot.GameObject.SetActive(false);
        }
        else if (manager.GameState == GameStateType.InGame && !IsRunning)
        {
            Run();
        }
    }
}
