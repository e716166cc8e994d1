using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Core.Cameras;

/// <summary>
/// Moves the game camera (its own object) to the fixed placement of each game state; subclasses follow the active tool
/// while a blade is worked on. The Sharpening placement is also where the level's sharpener is made. Main thread.
/// </summary>
public abstract class CameraMotionBase : Behaviour
{
    /// <summary>World units of view kept below the heel and above the tip while sharpening.</summary>
    public const float SharpeningSafeArea = 2.5f;

    public const float ResultBottomSafeArea = 3.4f;
    public const float ResultTopSafeArea = 3.7f;

    /// <summary>Seconds of the move to the result framing.</summary>
    public const float ResultDuration = 1f;

    private static Action<object>? onRefreshCalled;

    protected ILevelService? levelService;

    /// <summary>Asks the motion to place itself at once (the grinder's fly-in raises it); main thread.</summary>
    public static event Action<object>? OnRefreshCalled
    {
        add => onRefreshCalled += value;
        remove => onRefreshCalled -= value;
    }

    public static void TriggerRefresh(object sender) => onRefreshCalled?.Invoke(sender);

    /// <summary>Forgets every refresh handler; the engine reset calls it.</summary>
    internal static void ResetRefreshEvent() => onRefreshCalled = null;

    /// <summary>Places the camera for <paramref name="state"/>, as on a state change.</summary>
    public void PlaceFor(GameStateType state)
    {
        CameraData data = DataHub.Instance.Camera;
        Transform t = Transform;
        switch (state)
        {
            // The shape-centred follow keeps the camera's distance, and a retry comes from the result framing (its
            // tween maybe still running): grinding too starts from the shop's distance, as a level from the menu does.
            case GameStateType.Menu or GameStateType.ClientChange or GameStateType.ClientGetSword or GameStateType.InGame:
                Tweening.Kill(this);
                t.Position = data.SceneShopPosition;
                t.Rotation = Quaternion.Identity;
                break;
            case GameStateType.Sharpening:
                Tweening.Kill(this);
                PlaceForSharpening();
                break;
            case GameStateType.Cut:
                Tweening.Kill(this);
                Tweening.Sequence().SetTarget(this)
                    .Append(t.DOMove(data.CutPosition, data.ToCutDuration).SetEase(data.ToCutEase))
                    .Join(t.DORotateQuaternion(Quaternion.Identity, data.ToCutDuration).SetEase(data.ToCutEase));
                break;
            case GameStateType.Fail:
                Vector3 p = t.Position;
                t.Position = new Vector3(p.X, p.Y, -MathF.Abs(p.Z));
                t.Rotation = Quat.LookRotation(Vector3.UnitZ, Vector3.UnitX);
                MoveToResult();
                break;
            case GameStateType.Result:
                MoveToResult();
                break;
        }
    }

    protected override void Awake() => levelService = ServicesHub.Instance.LevelService;

    protected override void OnEnable() => GameManager.OnGameStateChanged += HandleGameStateChanged;

    protected override void OnDisable() => GameManager.OnGameStateChanged -= HandleGameStateChanged;

    protected override void OnDestroy() => Tweening.Kill(this);

    private void HandleGameStateChanged(GameManager manager) => PlaceFor(manager.GameState);

    private void PlaceForSharpening()
    {
        LevelController? level = levelService?.ActiveLevel;
        if (level == null)
        {
            Log.Warning("GAME: sharpening without an active level, the camera stays");
            return;
        }

        Transform.Position = new CameraToSwordPlacing(SharpeningSafeArea, SharpeningSafeArea, levelService!).GetCameraPosition(FramingCamera());
        Transform.Rotation = Quaternion.Identity;

        // Every motion that sees the change places the camera; only the first one makes the sharpener.
        if (level.SharpenerObject == null)
        {
            level.CreateSharpener();
        }
    }

    private void MoveToResult()
    {
        Tweening.Kill(this);
        if (levelService?.ActiveLevel == null)
        {
            return;
        }

        Vector3 target = new CameraToSwordPlacing(ResultBottomSafeArea, ResultTopSafeArea, levelService).GetCameraPosition(FramingCamera());
        Tweening.Sequence().SetTarget(this)
            .Append(Transform.DOMove(target, ResultDuration))
            .Join(Transform.DORotateQuaternion(Quaternion.Identity, ResultDuration));
    }

    private Camera FramingCamera()
    {
        Camera? camera = GetComponent<Camera>();
        if (camera == null)
        {
            throw new InvalidOperationException("A camera motion needs a camera on its object.");
        }

        return camera;
    }
}
