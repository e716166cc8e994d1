using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Core.Cameras;

/// <summary>
/// Keeps exactly one camera motion on the game camera: the shape-centred one while the level has polishers, else the
/// one of the camera orientation. On the game manager's object; checks every frame. Main thread.
/// </summary>
public sealed class CameraMotionSetter : Behaviour
{
    public static readonly IReadOnlyDictionary<CameraOrientation, Type> MotionTypes = new Dictionary<CameraOrientation, Type>
    {
        [CameraOrientation.Vertical] = typeof(ShapeCenteredCameraMotion),
        [CameraOrientation.Horizontal] = typeof(GrinderCenteredCameraMotion),
    };

    private readonly List<CameraMotionBase> motions = [];
    private ICameraService? cameraService;
    private ILevelService? levelService;
    private CameraOrientation orientation;
    private bool hasPolishers;

    /// <summary>The motion type wanted for an orientation and polishers flag.</summary>
    /// <exception cref="KeyNotFoundException">No polishers and the orientation is None.</exception>
    public static Type GetMotionType(CameraOrientation orientation, bool hasPolishers) =>
        hasPolishers ? typeof(ShapeCenteredCameraMotion) : MotionTypes[orientation];

    protected override void Start()
    {
        cameraService = ServicesHub.Instance.CameraService;
        levelService = ServicesHub.Instance.LevelService;
        orientation = cameraService.GetCameraOrientation();
        hasPolishers = HasPolishers();
        CameraMotionBase? motion = UpdateMotion();

        // The first motion arrives a frame after the first state change, which it still has to show.
        IGameManagerLink? manager = GameManagerLink.Current;
        if (motion != null && manager != null)
        {
            motion.PlaceFor(manager.GameState);
        }
    }

    protected override void Update()
    {
        if (levelService?.ActiveLevel == null)
        {
            return;
        }

        CameraOrientation currentOrientation = cameraService!.GetCameraOrientation();
        bool currentPolishers = HasPolishers();
        if (currentOrientation != orientation || currentPolishers != hasPolishers)
        {
            orientation = currentOrientation;
            hasPolishers = currentPolishers;
            UpdateMotion();
        }
    }

    protected override void OnEnable() => GameManager.OnGameStateChanged += HandleGameStateChanged;

    protected override void OnDisable() => GameManager.OnGameStateChanged -= HandleGameStateChanged;

    // Sharpening makes the sharpener through the camera motion: with no motion to hear the change, one is added and
    // placed here (a motion added during the change does not hear it).
    private void HandleGameStateChanged(GameManager manager)
    {
        if (manager.GameState != GameStateType.Sharpening || cameraService == null || HasEnabledMotion(manager))
        {
            return;
        }

        UpdateMotion()?.PlaceFor(GameStateType.Sharpening);
    }

    private bool HasEnabledMotion(GameManager manager)
    {
        Camera? camera = manager.GameCamera;
        if (camera == null)
        {
            return false;
        }

        camera.GameObject.GetComponents(motions);
        bool any = motions.Exists(m => m.Enabled);
        motions.Clear();
        return any;
    }

    private bool HasPolishers()
    {
        LevelController? level = levelService?.ActiveLevel;
        return level != null && level.HasPolishers();
    }

    // The first motion of the wanted type stays; others are disabled at once, so that only one hears the next state
    // change, and destroyed at the end of the frame.
    private CameraMotionBase? UpdateMotion()
    {
        IGameManagerLink? manager = GameManagerLink.Current;
        Camera? camera = manager != null ? manager.GameCamera : null;
        if (camera == null)
        {
            return null;
        }

        Type wanted = GetMotionType(orientation, hasPolishers);
        camera.GameObject.GetComponents(motions);
        CameraMotionBase? kept = null;
        foreach (CameraMotionBase motion in motions)
        {
            if (kept == null && motion.GetType() == wanted && motion.Enabled)
            {
                kept = motion;
                continue;
            }

            motion.Enabled = false;
            Destroy(motion);
        }

        motions.Clear();
        return kept != null ? kept : (CameraMotionBase)camera.GameObject.AddComponent(wanted);
    }
}
