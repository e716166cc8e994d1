using Anvilory.Game.Core.Cameras;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.State;

namespace Anvilory.Game.Core.Grinder;

/// <summary>
/// The grinder's entrance: hidden on the menu, it flies in from the top of the screen when grinding starts, with its
/// entrance effect under the game camera at the start point. The fly-in targets the grinder, so grinding waits for it;
/// the effect stops emitting when the wheel arrives and goes <see cref="EffectLingerSeconds"/> later. Main thread.
/// </summary>
public sealed class GrinderAppearance : Behaviour
{
    /// <summary>Seconds of the fly-in.</summary>
    public const float FlyInSeconds = 1f;

    /// <summary>Seconds the effect stays after the fly-in, so that its sparks and dust fade in the air.</summary>
    public const float EffectLingerSeconds = 4f;

    private static readonly Quaternion HalfTurnZ = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);

    private GrinderMotion? grinderMotion;
    private GameObject? vfxCopy;

    /// <summary>True while the wheel flies in.</summary>
    public bool IsRunning => grinderMotion != null && Tweening.IsTweening(grinderMotion);

    /// <summary>The entrance effect while it exists.</summary>
    public GameObject? Effect => vfxCopy.IsAlive() ? vfxCopy : null;

    /// <summary>Flies the wheel from the top centre of the screen back to its place.</summary>
    /// <exception cref="InvalidOperationException">A fly-in runs or its effect still exists.</exception>
    public void Run()
    {
        GrinderMotion motion = Motion();
        if (IsRunning || Effect != null)
        {
            throw new InvalidOperationException("The grinder is already flying in.");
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
            CreateEffect(camera, start, motion.Transform.Rotation * HalfTurnZ);
        }

        Tweening.Sequence()
            .SetTarget(motion)
            .Append(Tweening.To(() => meshRoot.LocalPosition, p => meshRoot.LocalPosition = p, home, FlyInSeconds).SetEase(Ease.Linear))
            .OnComplete(StopEffect);
    }

    protected override void OnEnable() => GameManager.OnGameStateChanged += OnGameStateChanged;

    protected override void OnDisable() => GameManager.OnGameStateChanged -= OnGameStateChanged;

    protected override void OnDestroy()
    {
        Tweening.Kill(this);
        if (vfxCopy.IsAlive())
        {
            Destroy(vfxCopy!);
        }

        vfxCopy = null;
    }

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

    private void CreateEffect(Camera camera, Vector3 position, Quaternion rotation)
    {
        GameObject? template = Resources.Load<GameObject>(Paths.Vfx.GrinderAppearance);
        if (template == null)
        {
            Log.Warning("GAME: no grinder entrance effect at " + Paths.Vfx.GrinderAppearance + ", flying in without it");
            return;
        }

        vfxCopy = Instantiate(template, camera.Transform);
        vfxCopy.Transform.SetPositionAndRotation(position, rotation);
    }

    // The wheel has arrived: no new sparks, and the effect goes once the last ones have faded.
    private void StopEffect()
    {
        GameObject? effect = Effect;
        if (effect == null)
        {
            return;
        }

        foreach (ParticleSystem system in effect.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
        {
            system.Stop(withChildren: false);
        }

        Tweening.Sequence()
            .SetTarget(this)
            .AppendInterval(EffectLingerSeconds)
            .OnComplete(() =>
            {
                if (vfxCopy.IsAlive())
                {
                    Destroy(vfxCopy!);
                }

                vfxCopy = null;
            });
    }

    private void OnGameStateChanged(GameManager manager)
    {
        GrinderMotion motion = Motion();
        if (manager.GameState == GameStateType.Menu && motion.MeshRoot != null)
        {
            motion.MeshRoot.GameObject.SetActive(false);
        }
        else if (manager.GameState == GameStateType.InGame && !IsRunning && Effect == null)
        {
            Run();
        }
    }
}
