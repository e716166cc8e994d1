using Anvilory.Game.Core.Data;

namespace Anvilory.Game.Core.Cut;

/// <summary>The cut stage's row: the objects of one group side by side, centred on x = 0, on a floor. Main thread.</summary>
public sealed class SliceableRoot : Behaviour
{
    public const string MoveRootName = "Sliceable_move_root";

    /// <summary>World units between the bars of neighbouring objects when the bars are lined up.</summary>
    public const float CanvasStagger = 0.5f;

    [SerializeField] private Transform? objectRoot;
    [SerializeField] private GameObject? floorRoot;

    private readonly List<SliceableObject> sliceableObjects = [];
    private SliceableData? sliceableData;
    private Transform? moveRoot;

    public Transform? ObjectRoot
    {
        get => objectRoot;
        set => objectRoot = value;
    }

    public GameObject? FloorRoot
    {
        get => floorRoot;
        set => floorRoot = value;
    }

    public Transform? MoveRoot => moveRoot;

    public IReadOnlyList<SliceableObject> SliceableObjects => sliceableObjects;

    /// <summary>True while any object of the row still stands.</summary>
    public bool HasUncutObjects
    {
        get
        {
            foreach (SliceableObject o in sliceableObjects)
            {
                if (o != null && !o.IsSliced)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Places the group's objects in a row, gives each its health, and lines up the bars when the group asks.</summary>
    public void InitializeSliceableGroup(SliceableGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        if (moveRoot == null)
        {
            throw new InvalidOperationException("The row has no move root: it was never created.");
        }

        float d = sliceableData != null ? sliceableData.GetDistanceBetweenObjects(group.SliceableGroupType) : 0f;
        int n = group.Prefabs.Length;
        for (int i = 0; i < n; i++)
        {
            GameObject? template = group.Prefabs[i];
            if (template == null)
            {
                Log.Warning("GAME: sliceable [" + group.Kinds[i] + "] has no template");
                continue;
            }

            GameObject copy = Instantiate(template, moveRoot);
            SliceableObject? sliceable = copy.GetComponent<SliceableObject>();
            if (sliceable == null)
            {
                Log.Warning("GAME: sliceable [" + group.Kinds[i] + "] has no object root");
                Destroy(copy);
                continue;
            }

            sliceable.Initialize(group.ObjectHealth);
            Vector3 local = copy.Transform.LocalPosition;
            local.X = i * d - d * (n - 1) / 2f;
            copy.Transform.LocalPosition = local;
            sliceableObjects.Add(sliceable);
        }

        if (group.IsUpdateCanvasPosition)
        {
            LineUpCanvases([.. sliceableObjects.Select(o => (Transform?)o.CanvasRoot)]);
        }
    }

    /// <summary>Hides the floor.</summary>
    public void FloorOff()
    {
        if (floorRoot != null)
        {
            floorRoot.SetActive(false);
        }
    }

    protected override void Awake()
    {
        sliceableData = DataHub.Instance.Sliceable;
        var move = new GameObject(MoveRootName);
        move.Transform.SetParent(objectRoot != null ? objectRoot : Transform, false);
        move.Transform.LocalPosition = Vector3.Zero;
        move.Transform.LocalRotation = Quaternion.Identity;
        move.Transform.LocalScale = Vector3.One;
        moveRoot = move.Transform;
    }

    /// <summary>Moves the bars to one height, the tallest's (at least 0), every second one a little higher so neighbours never overlap.</summary>
    public static void LineUpCanvases(IReadOnlyList<Transform?> canvases)
    {
        ArgumentNullException.ThrowIfNull(canvases);
        float top = 0f;
        foreach (Transform? canvas in canvases)
        {
            if (canvas != null)
            {
                top = Math.Max(top, canvas.Position.Y);
            }
        }

        for (int i = 0; i < canvases.Count; i++)
        {
            Transform? canvas = canvases[i];
            if (canvas == null)
            {
                continue;
            }

            Vector3 p = canvas.Position;
            p.Y = i % 2 == 0 ? top : top + CanvasStagger;
            canvas.Position = p;
        }
    }
}
