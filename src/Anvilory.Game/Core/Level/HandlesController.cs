using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.Handles;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Sounds;
using Anvilory.Game.Shell.Ua;

namespace Anvilory.Game.Core.Level;

/// <summary>
/// Fits the handle to the finished blade (it rises into place, clicks, the camera shakes) and then starts the cut
/// stage. A shape without a handle template goes straight on to the cut stage. On the level object; main thread.
/// </summary>
public sealed class HandlesController : Behaviour
{
    // The camera shake when the handle clicks into place.
    private const float ShakeSeconds = 0.75f;
    private const float ShakeStrength = 0.35f;
    private const int ShakeVibrato = 10;
    private const float ShakeRandomness = 90f;
    private const float ConnectEffectSeconds = 3f;

    private ILevelService? levelService;
    private IUaService? uaService;
    private SwordMotionData? swordMotionData;
    private Transform? handle;
    private Sequence? movingHandlesSequence;

    /// <summary>True while the handle rises into place.</summary>
    public bool IsHandleMoving => movingHandlesSequence != null;

    /// <summary>The fitted handle, or null.</summary>
    public Transform? Handle => handle;

    /// <summary>Fits the handle of the shape (or of the UA override) and, once it is in place, asks for the cut stage.</summary>
    public void ShowHandle()
    {
        if (handle != null)
        {
            Destroy(handle.GameObject);
            handle = null;
        }

        LevelController? level = GetComponent<LevelController>();
        if (level == null)
        {
            throw new InvalidOperationException("The handles controller sits on the level.");
        }

        handle = CreateHandle(level, HandleTypeOf(level));
        if (handle == null)
        {
            // Without a handle nothing else would move the level on.
            SetState(GameStateType.Cut);
            return;
        }

        SwordMotionData data = swordMotionData != null ? swordMotionData : DataHub.Instance.SwordMotion;
        Vector3 place = handle.LocalPosition;
        handle.LocalPosition = place - new Vector3(0f, data.HandleOffsetY, 0f);
        Tweening.Kill(this);
        Transform fitted = handle;
        movingHandlesSequence = Tweening.Sequence()
            .SetTarget(this)
            .Append(Tweening.To(() => fitted.LocalPosition, p => fitted.LocalPosition = p, place, data.HandleMovingDuration).SetEase(Ease.InQuad))
            .AppendCallback(() =>
            {
                ServicesHub.Instance.Vibration.PlayVibration(HapticKind.Success);
                PlayConnectEffect(fitted.Position);
            })
            .Append(ShakeGameCamera())
            .AppendCallback(() =>
            {
                movingHandlesSequence = null;
                SetState(GameStateType.Cut);
            });
    }

    /// <summary>
    /// Puts the handle in place at once, without its fitting show and without moving the level on; a handle already
    /// fitted, or on its way, stays. The UA "win level" finishes the sword with it.
    /// </summary>
    public void FitHandleNow()
    {
        LevelController? level = GetComponent<LevelController>();
        if (level == null)
        {
            throw new InvalidOperationException("The handles controller sits on the level.");
        }

        if (movingHandlesSequence != null)
        {
            // Its last step would ask for the cut stage.
            Tweening.Kill(this, complete: false);
            movingHandlesSequence = null;
            Destroy(handle!.GameObject);
            handle = null;
        }

        handle ??= CreateHandle(level, HandleTypeOf(level));
    }

    protected override void Awake()
    {
        ServicesHub hub = ServicesHub.Instance;
        levelService = hub.LevelService;
        uaService = hub.UaService;
        swordMotionData = DataHub.Instance.SwordMotion;
        uaService.Misc.OnUpdated += OnMiscUpdated;
    }

    protected override void OnDestroy()
    {
        Tweening.Kill(this);
        if (uaService != null)
        {
            uaService.Misc.OnUpdated -= OnMiscUpdated;
        }
    }

    private static void SetState(GameStateType state)
    {
        IGameManagerLink? manager = GameManagerLink.Current;
        if (manager != null)
        {
            manager.SetGameState(state);
        }
    }

    private HandleType HandleTypeOf(LevelController level) =>
        TryGetUaHandleType(out HandleType ua) ? ua : level.GetShapeAssetData().HandleType;

    private bool TryGetUaHandleType(out HandleType type)
    {
        type = HandleType.None;
        return uaService != null && uaService.Misc.TryGetUaHandleType(out type);
    }

    // The handle copied under the sword root at the blade's foot, or null when the type has no template.
    private static Transform? CreateHandle(LevelController level, HandleType type)
    {
        if (type == HandleType.None || !Paths.Handles.Ids.ContainsKey(type) || level.SwordRoot == null || level.Shape == null)
        {
            return null;
        }

        GameObject? template = Resources.Load<GameObject>(Paths.Handles.GetPrefabPath(type));
        if (template == null)
        {
            Log.Warning("GAME: handle [" + type + "] has no template, the sword goes on without one");
            return null;
        }

        GameObject copy = Instantiate(template, level.SwordRoot.Transform);
        Vector3 foot = level.Shape.GetMiddleBottomPosition() + new Vector3(0f, 0f, level.Shape.WorldSize.Z * 0.5f);
        copy.Transform.Position = foot;
        copy.Transform.LocalRotation = Quaternion.Identity;
        return copy.Transform;
    }

    private void PlayConnectEffect(Vector3 position)
    {
        GameObject? effect = Resources.Load<GameObject>(Paths.Vfx.HandleConnect);
        if (effect != null)
        {
            GameObject copy = Instantiate(effect, Transform);
            copy.Transform.Position = position;
            Destroy(copy, ConnectEffectSeconds);
        }

        SoundsManager? sounds = SoundsManager.InstanceIfExist;
        if (sounds != null)
        {
            sounds.Play(SoundsKeys.AddGrip);
        }
    }

    private static Tween ShakeGameCamera()
    {
        IGameManagerLink? manager = GameManagerLink.Current;
        Camera? camera = manager != null ? manager.GameCamera : null;
        if (camera == null)
        {
            return Tweening.Sequence().AppendInterval(ShakeSeconds);
        }

        return camera.Transform.DOShakePosition(ShakeSeconds, ShakeStrength, ShakeVibrato, ShakeRandomness);
    }

    // A UA handle override replaces a fitted handle once it has stopped moving.
    private void OnMiscUpdated(IMisc misc)
    {
        LevelController? level = GetComponent<LevelController>();
        if (handle == null || IsHandleMoving || level == null || !misc.TryGetUaHandleType(out HandleType type))
        {
            return;
        }

        Vector3 position = handle.Position;
        Destroy(handle.GameObject);
        handle = CreateHandle(level, type);
        if (handle != null)
        {
            handle.Position = position;
        }
    }
}
