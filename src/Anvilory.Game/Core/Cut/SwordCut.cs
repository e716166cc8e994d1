using Anvilory.Engine.Slicing;
using Anvilory.Game.Core.State;

namespace Anvilory.Game.Core.Cut;

/// <summary>
/// The blade's cutting component in the cut stage, at the blade's middle with its trigger box: the cutting line,
/// the last frame's motion, the current strike's slice id and the damage it still carries. Main thread.
/// </summary>
public sealed class SwordCut : Behaviour
{
    // The cutting line in the blade's local space: from its heel up along its length.
    [SerializeField] private Vector3 origin = new(0f, -1f, 0f);
    [SerializeField] private Vector3 direction = new(0f, 1f, 0f);

    private Vector3 prevPos;
    private Vector3 pos;
    private int cutNumber;

    /// <summary>Raised with the new value whenever <see cref="CutNumber"/> is set.</summary>
    public static event Action<int>? OnCutNumberChanged;

    /// <summary>Finished cuts (cut stage) or slices (mini game).</summary>
    public int CutNumber
    {
        get => cutNumber;
        set
        {
            cutNumber = value;
            OnCutNumberChanged?.Invoke(value);
        }
    }

    /// <summary>The current strike's id; 0 before the first strike, like every untouched part.</summary>
    public int SliceId { get; set; }

    /// <summary>Damage the sword still carries in the current strike.</summary>
    public int Damage { get; set; }

    public Collider? SwordCollider => GetComponent<Collider>();

    /// <summary>World point of the cutting line's origin.</summary>
    public Vector3 Origin => Transform.TransformPoint(origin);

    /// <summary>World direction of the cutting line; zero when the local direction is degenerate.</summary>
    public Vector3 BladeDirection => direction.Length() <= 1e-5f ? Vector3.Zero : Vector3.Transform(Vector3.Normalize(direction), Transform.Rotation);

    /// <summary>Direction of the last frame's motion; zero when the sword stood still.</summary>
    public Vector3 MoveDirection
    {
        get
        {
            Vector3 d = pos - prevPos;
            return d.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(d);
        }
    }

    internal static void ResetEvents() => OnCutNumberChanged = null;

    /// <summary>A new strike id from the slicing counter.</summary>
    public void BeginNewSlice() => SliceId = SliceIds.Next();

    /// <summary>
    /// A short shake of the game camera when the UA tools allow shakes, after which the camera is put back at its cut
    /// position. Not part of the strike's flow; kept for callers that want a harder hit.
    /// </summary>
    public void ShakeCamera()
    {
        IGameManagerLink? manager = GameManagerLink.Current;
        Camera? camera = manager != null ? manager.GameCamera : null;
        if (camera == null || !Shell.Services.ServicesHub.Instance.UaService.Camera.IsShakeEnabled())
        {
            return;
        }

        Vector3 cutPosition = Data.DataHub.Instance.Camera.CutPosition;
        camera.Transform.DOShakePosition(0.3f, new Vector3(0.5f, 0.5f, 0f), 30, 0f, false, true)
            .OnComplete(() =>
            {
                if (camera.IsAlive())
                {
                    camera.Transform.Position = cutPosition;
                }
            });
    }

    /// <summary>Moves the cutting line's origin by a local offset, for a cut object placed away from the line.</summary>
    internal void ShiftCuttingLine(Vector3 offset) => origin += offset;

    /// <summary>Sets the motion directly; the frame tracking overwrites it on the next frame.</summary>
    public void SetMotion(Vector3 previous, Vector3 current)
    {
        prevPos = previous;
        pos = current;
    }

    protected override void Awake()
    {
        pos = Transform.Position;
        prevPos = pos;
    }

    protected override void Update()
    {
        prevPos = pos;
        pos = Transform.Position;
    }
}
