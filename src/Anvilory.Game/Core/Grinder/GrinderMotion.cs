using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Cameras;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.AbTests;
using Anvilory.Game.Shell.Helpers;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Ua;
using FrameworkServices = Anvilory.Framework.Foundation.Container.Services;

namespace Anvilory.Game.Core.Grinder;

/// <summary>
/// The grinder wheel: in InGame it follows the player's drag beside the blank, eats into the strength grid, clamps
/// both mesh layers to its profile and hands a grind-through to the blade splitter. <see cref="Flip"/> swings it round
/// the blade to the other edge. Main thread.
/// </summary>
public sealed partial class GrinderMotion : Behaviour
{
    /// <summary>Seconds of one grinding step, whatever the frame time.</summary>
    public const float GrindingStep = 0.016f;

    [SerializeField] private Transform? meshRoot;

    private Camera? mainCamera;
    private ILevelService? levelService;
    private IUaService? uaService;
    private ICameraService? cameraService;
    private IScreenService? screenService;
    private GrinderData? grinderData;
    private BackLayerMeshDeformer? backLayerMeshDeformer;
    private bool isDragging;
    private Vector3 startTouchPosition;
    private Vector3 startWorldPosition;
    private Vector3 upDirectionVelocity;
    private Vector3 previousFramePosition;

    /// <summary>Raised after a step that changed the blade's Front layer, with the lowest and highest changed rows.</summary>
    public static event Action<GrinderMotion, int, int>? OnSuccessfulDeform;

    /// <summary>The blade edge the grinder works: Right when the level starts, switched by each flip.</summary>
    public MeshSide Side { get; private set; }

    /// <summary>Root of the wheel's visible mesh.</summary>
    public Transform? MeshRoot
    {
        get => meshRoot;
        set => meshRoot = value;
    }

    /// <summary>True while a drag is in progress.</summary>
    public bool IsDragging => isDragging;

    public void InjectSide(MeshSide side) => Side = side;

    protected override void Awake()
    {
        // The wheel's profile reads its side from the grinder on every call, so it follows flips.
        if (GetComponent<MeshDeformerBehaviour>() is CurveMeshDeformer curve)
        {
            curve.SideSource = () => Side;
        }
    }

    protected override void Start()
    {
        mainCamera = Camera.Main;
        ServicesHub hub = ServicesHub.Instance;
        levelService = hub.LevelService;
        uaService = hub.UaService;
        cameraService = hub.CameraService;
        screenService = hub.ScreenService;
        grinderData = DataHub.Instance.Grinder;
        LevelController? level = levelService.ActiveLevel;
        if (level != null && level.MeshGenerator != null)
        {
            backLayerMeshDeformer = new BackLayerMeshDeformer(level.ShapeType, level.MeshGenerator);
        }

        previousFramePosition = Transform.Position;
    }

    protected override void Update()
    {
        if (IsBlocked())
        {
            return;
        }

        if (!Input.GetMouseButton(0))
        {
            isDragging = false;
            return;
        }

        LevelController? level = levelService!.ActiveLevel;
        if (level == null || level.MeshGenerator == null || level.Shape == null || level.Shape.Strength == null || level.MeshDeformer == null)
        {
            return;
        }

        if (!isDragging)
        {
            isDragging = true;
            startTouchPosition = Input.MousePosition;
            startWorldPosition = Transform.Position;
            previousFramePosition = startWorldPosition;
        }

        Step(level, Input.MousePosition);
    }

    protected override void OnDestroy()
    {
        Tweening.Kill(this);
        flipSequence = null;
    }

    // A wheel still turning toward its side can stand where its profile misses its own height, and the push then has
    // no clamp to stop at: the wheel is held where it was, as for a push that did not succeed.
    private static bool TryPush(ShapeStrength strength, MeshDeformerBehaviour deformer, float pushStrength, out Vector3 stop)
    {
        try
        {
            StrengthPushResult push = strength.TryPush(deformer, pushStrength);
            stop = push.stopPosition;
            return push.isSuccess;
        }
        catch (InvalidOperationException)
        {
            stop = default;
            return false;
        }
    }

    // The guards of a grinding step, in order.
    private bool IsBlocked()
    {
        if (uaService == null || uaService.Gui.IsUaPanelActive() || Tweening.IsTweening(this))
        {
            return true;
        }

        if (screenService != null && screenService.IsShowingPopup)
        {
            return true;
        }

        IGameManagerLink? manager = GameManagerLink.Current;
        return manager == null || manager.GameState != GameStateType.InGame || manager.IsGamePaused;
    }

    // One grinding step toward the pointer: move within the motion rectangle, clear up to the outline, push, deform.
    private void Step(LevelController level, Vector3 pointer)
    {
        MeshGenerator mesh = level.MeshGenerator!;
        Shape shape = level.Shape!;
        ShapeStrength strength = shape.Strength!;
        MeshDeformerBehaviour deformer = level.MeshDeformer!;
        GrinderData data = grinderData!;

        Vector2 delta = GetDragDelta(pointer, out float depth);

        // The Left side's reversal undoes the mirroring of a point projected behind the camera, as when the camera
        // looks at the grinder's other face after a flip; a camera that stays in front of the blade needs none, or
        // the drag would run against the finger on that side.
        MeshSide signSide = Side == MeshSide.Left && depth > 0f ? MeshSide.Right : Side;
        delta *= GetDragSign(cameraService!.GetCameraOrientation(), signSide, IsControlInversed());

        Vector3 targetUp = Side == MeshSide.Left ? Vector3.UnitX : -Vector3.UnitX;
        Vector3 up = Mathf.SmoothDamp(Transform.Up, targetUp, ref upDirectionVelocity, data.GrinderRotationSmoothTime, float.PositiveInfinity, Time.DeltaTime);
        Vector3 forward = Side == MeshSide.Left ? -Vector3.UnitZ : Vector3.UnitZ;
        Transform.Rotation = Quat.LookRotation(forward, up);

        Rect area = GetMotionRect(mesh.MeshBoundingRect, data.MotionExtents, Side);
        var p = new Vector3(
            Math.Clamp(startWorldPosition.X + delta.X, area.XMin, area.XMax),
            Math.Clamp(startWorldPosition.Y + delta.Y, area.YMin, area.YMax),
            startWorldPosition.Z);
        Transform.Position = p;

        Vector3 q = p;
        if (shape.TryGetSideSwitchXClamp(deformer, out float switchX))
        {
            q.X = Side == MeshSide.Right ? MathF.Max(q.X, switchX) : MathF.Min(q.X, switchX);
        }

        if (ClearsUntilBorder(previousFramePosition.Y, q.Y, data.MaxYSpeedForUntilBorderPush))
        {
            Transform.Position = new Vector3(previousFramePosition.X, q.Y, q.Z);
            strength.TryPushUntilBorder(deformer);
            Transform.Position = q;
        }

        Vector3 r = TryPush(strength, deformer, data.GetPushStrength(level.GrinderType) * GrindingStep, out Vector3 stop) ? stop : previousFramePosition;
        Transform.Position = r;

        DeformResult front = mesh.TryDeformSide(deformer, MeshLayer.Front, shape.DepthGradient);
        backLayerMeshDeformer?.Configure(deformer);
        mesh.TryDeformSide(deformer, MeshLayer.Back, shape.DepthGradient);
        if (front.isSuccess)
        {
            OnSuccessfulDeform?.Invoke(this, front.deformedBottomVertexY, front.deformedTopVertexY);
        }

        previousFramePosition = r;
        if (strength.SidesContactPosition is Vector3 contact && mesh.MeshSplitter != null)
        {
            mesh.MeshSplitter.Run(contact);
        }
    }

    /// <summary>
    /// Whether a grinding step from height <paramref name="previousY"/> to <paramref name="y"/> also clears the rows under
    /// the wheel up to the outline: only while the vertical speed, per <see cref="GrindingStep"/>, is at most the limit.
    /// </summary>
    public static bool ClearsUntilBorder(float previousY, float y, float maxYSpeed) => MathF.Abs(y - previousY) / GrindingStep <= maxYSpeed;

    // The pointer's move since the drag began, in world units at the grinder's depth (world z from the camera).
    private Vector2 GetDragDelta(Vector3 pointer, out float depth)
    {
        Camera? camera = mainCamera != null ? mainCamera : Camera.Main;
        if (camera == null)
        {
            depth = 0f;
            return Vector2.Zero;
        }

        depth = Transform.Position.Z - camera.Transform.Position.Z;
        Vector3 start = camera.ScreenToWorldPoint(startTouchPosition with { Z = depth });
        Vector3 current = camera.ScreenToWorldPoint(pointer with { Z = depth });
        return new Vector2(current.X - start.X, current.Y - start.Y);
    }

    private static bool IsControlInversed() =>
        FrameworkServices.AbTestService.GetAbTestData() is AbTestData { isGrinderControlInversed: true };

    /// <summary>
    /// The drag's sign: reversed by a horizontal camera, by the Left side and by the A/B inversion; any two cancel.
    /// </summary>
    public static float GetDragSign(CameraOrientation orientation, MeshSide side, bool inversed)
    {
        float sign = 1f;
        if (orientation == CameraOrientation.Horizontal)
        {
            sign = -sign;
        }

        if (side == MeshSide.Left)
        {
            sign = -sign;
        }

        return inversed ? -sign : sign;
    }

    /// <summary>
    /// Where the grinder may stand: the blade's rectangle, plus <paramref name="extents"/> beyond its own edge, above
    /// and below; the blade's far edge stays the limit.
    /// </summary>
    public static Rect GetMotionRect(Rect blade, float extents, MeshSide side)
    {
        float xMin = side == MeshSide.Left ? blade.XMin - extents : blade.XMin;
        float xMax = side == MeshSide.Left ? blade.XMax : blade.XMax + extents;
        return Rect.MinMaxRect(xMin, blade.YMin - extents, xMax, blade.YMax + extents);
    }

    /// <summary>Forgets every handler of <see cref="OnSuccessfulDeform"/>; the engine reset calls it.</summary>
    internal static void ResetEvents() => OnSuccessfulDeform = null;
}
