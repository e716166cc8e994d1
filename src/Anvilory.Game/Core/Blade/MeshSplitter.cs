using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Cut;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Sounds;

namespace Anvilory.Game.Core.Blade;

/// <summary>
/// Breaks a blade that the grinder cut through: grinding stops, the blade is sliced level with the contact point, the
/// upper piece flies off along the grinder's up for two seconds, then the level fails. One per blade, disposed with
/// its generator. Main thread.
/// </summary>
public sealed class MeshSplitter : IDisposable
{
    /// <summary>Seconds the broken-off piece flies before the level fails.</summary>
    public const float FlightSeconds = 2f;

    /// <summary>Removed from the broken-off piece, which is only a picture from then on.</summary>
    public static readonly IReadOnlyList<Type> ComponentTypesToDestroy = [typeof(GrinderBasedRotation), typeof(MeshGenerator), typeof(Shape), typeof(ShapeStrength)];

    private ILevelService? levelService;
    private IScreenService? screenService;
    private Vector3 accelerationForce;
    private CollectionSwordData? selectedSwordData;
    private bool isRunning;

    /// <summary>The acceleration given to the broken-off piece: gravity's strength along the grinder's up.</summary>
    public Vector3 AccelerationForce => accelerationForce;

    /// <summary>The upper piece while it flies, or null.</summary>
    public Rigidbody? UpperPiece { get; private set; }

    /// <summary>True from the break until the level has failed.</summary>
    public bool IsRunning => isRunning;

    /// <summary>Breaks the active level's blade at the world point; a second call while breaking does nothing.</summary>
    public void Run(Vector3 splitPosition)
    {
        if (isRunning)
        {
            return;
        }

        ServicesHub hub = ServicesHub.Instance;
        levelService = hub.LevelService;
        screenService = hub.ScreenService;
        LevelController? level = levelService.ActiveLevel;
        MeshGenerator? mesh = level != null ? level.MeshGenerator : null;
        if (level == null || mesh == null)
        {
            throw new InvalidOperationException("No level blade to break.");
        }

        isRunning = true;

        Vector3 grinderUp = level.GrinderMotion != null ? level.GrinderMotion.Transform.Up : Vector3.UnitY;
        accelerationForce = -Physics.Gravity.Y * grinderUp;
        level.DisposeGrinder();
        screenService.DestroyActiveScreens(null);
        if (level.Shape != null)
        {
            level.Shape.SetShapeVisible(false);
        }

        selectedSwordData = level.SelectedSwordData;
        SwordMaterialAssetData? material = selectedSwordData != null ? selectedSwordData.GetMaterialAssetData(hub.PlayerDataService.SelectedSwordMaterial) : null;

        GameObject blade = mesh.GameObject;
        ObjectSlicer slicer = blade.GetOrAddComponent<ObjectSlicer>();
        slicer.CapMaterial = material != null ? material.SideMaterial : null;
        BoxCollider box = blade.GetOrAddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0f, mesh.WorldSize.Y * 0.5f, mesh.WorldSize.Z * 0.5f);
        box.Size = mesh.WorldSize;

        if (!slicer.Slice(new Plane(Vector3.UnitY, splitPosition), 0, result => Fly(level, result)))
        {
            Fly(level, SliceResult.NotSliced);
        }
    }

    /// <summary>Kills every tween that targets this splitter.</summary>
    public void Dispose() => Tweening.Kill(this);

    private void Fly(LevelController level, SliceResult result)
    {
        if (result.Sliced && result.PositivePiece != null)
        {
            GameObject piece = result.PositivePiece;
            foreach (Type type in ComponentTypesToDestroy)
            {
                Component? found = FindInChildren(piece, type);
                if (found != null)
                {
                    EngineObject.Destroy(found);
                }
            }

            Rigidbody body = piece.GetOrAddComponent<Rigidbody>();
            body.IsKinematic = false;
            body.UseGravity = false;
            UpperPiece = body;
        }

        float elapsed = 0f;
        Tweening.Sequence()
            .SetTarget(this)
            .SetUpdate(UpdateType.Fixed)
            .OnStart(PlayLose)
            .Append(Tweening.To(() => elapsed, v => elapsed = v, FlightSeconds, FlightSeconds).SetEase(Ease.Linear).OnUpdate(Accelerate))
            .AppendCallback(() => Fail(level));
    }

    private void Accelerate()
    {
        Rigidbody? body = UpperPiece;
        if (body != null)
        {
            body.AddForce(accelerationForce, ForceMode.Acceleration);
        }
    }

    private void Fail(LevelController level)
    {
        if (UpperPiece != null)
        {
            EngineObject.Destroy(UpperPiece.GameObject);
        }

        UpperPiece = null;
        if (level != null && level.CameraBackground != null)
        {
            string path = level.CameraBackground.GetLoseResultFireworks();
            GameObject? effect = Resources.Load<GameObject>(path);
            if (effect != null)
            {
                EngineObject.Instantiate(effect, level.Transform);
            }
            else
            {
                Log.Warning("GAME: fail effect [" + path + "] has no template");
            }
        }

        isRunning = false;
        IGameManagerLink? manager = GameManagerLink.Current;
        if (manager != null)
        {
            manager.SetGameState(GameStateType.Fail);
        }

        if (level != null && level.SwordRoot != null)
        {
            SwordMovement.RunFinishSequence(level.SwordRoot.Transform, this);
        }
    }

    private static void PlayLose()
    {
        SoundsManager? sounds = SoundsManager.InstanceIfExist;
        if (sounds != null)
        {
            sounds.Play(SoundsKeys.Lose);
        }
    }

    private static Component? FindInChildren(GameObject root, Type type)
    {
        Component? own = root.GetComponent(type);
        if (own != null)
        {
            return own;
        }

        foreach (Transform child in root.Transform.Children)
        {
            Component? found = FindInChildren(child.GameObject, type);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }
}
