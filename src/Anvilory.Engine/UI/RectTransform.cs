namespace Anvilory.Engine.UI;

/// <summary>
/// A transform laid out as a rectangle inside its parent's rectangle: anchors and pivot are fractions (0..1 from the
/// bottom-left), <see cref="AnchoredPosition"/> and <see cref="SizeDelta"/> are canvas units. The local position follows
/// the layout; a local position written directly (a tween) is taken back as the new anchored position. Main thread only.
/// </summary>
public sealed class RectTransform : Transform, ISerializationCallbackReceiver
{
    [SerializeField]
    private Vector2 anchorMin = new(0.5f, 0.5f);

    [SerializeField]
    private Vector2 anchorMax = new(0.5f, 0.5f);

    [SerializeField]
    private Vector2 pivot = new(0.5f, 0.5f);

    [SerializeField]
    private Vector2 anchoredPosition;

    [SerializeField]
    private Vector2 sizeDelta = new(100f, 100f);

    // The local position and anchor reference last written by the layout, to notice writes from outside.
    private Vector2 appliedLocal;
    private Vector2 appliedReference;
    private Vector2 lastSize = new(float.NaN);

    // Set by a root canvas: the rect is the canvas area instead of following a parent.
    private Vector2? drivenSize;

    internal RectTransform()
    {
        ParentChanged += OnParentChanged;
    }

    /// <summary>Raised after the layout pass found that the rect's size changed (main thread).</summary>
    public event Action<RectTransform>? DimensionsChanged;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => SetLayout(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => SetLayout(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => SetLayout(ref pivot, value);
    }

    /// <summary>Position of the pivot relative to the anchors' reference point, in canvas units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return anchoredPosition;
        }

        set
        {
            Sync();
            anchoredPosition = value;
            Apply();
        }
    }

    public Vector3 AnchoredPosition3D
    {
        get => new(AnchoredPosition, LocalPosition.Z);
        set
        {
            AnchoredPosition = new Vector2(value.X, value.Y);
            LocalPosition = new Vector3(LocalPosition.X, LocalPosition.Y, value.Z);
            appliedLocal = new Vector2(LocalPosition.X, LocalPosition.Y);
        }
    }

    /// <summary>Size minus the size of the anchor area (equals the size when both anchors coincide).</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => SetLayout(ref sizeDelta, value);
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            Vector2 delta = value - OffsetMin;
            sizeDelta -= delta;
            AnchoredPosition += delta * (Vector2.One - pivot);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            Vector2 delta = value - OffsetMax;
            sizeDelta += delta;
            AnchoredPosition += delta * pivot;
        }
    }

    /// <summary>The rectangle in local space (the pivot at the origin), in canvas units.</summary>
    public Rect Rect
    {
        get
        {
            Vector2 size = Size;
            return new Rect(-pivot * size, size);
        }
    }

    /// <summary>Width and height in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            if (drivenSize is Vector2 driven)
            {
                return driven;
            }

            Vector2 parentSize = ParentRectTransform?.Size ?? Vector2.Zero;
            return parentSize * (anchorMax - anchorMin) + sizeDelta;
        }
    }

    internal RectTransform? ParentRectTransform => ParentInternal as RectTransform;

    internal bool IsDriven => drivenSize.HasValue;

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectTransformAxis axis, float size)
    {
        int i = (int)axis;
        Vector2 parentSize = ParentRectTransform?.Size ?? Vector2.Zero;
        Vector2 delta = sizeDelta;
        float value = size - parentSize.Component(i) * (anchorMax.Component(i) - anchorMin.Component(i));
        SizeDelta = i == 0 ? new Vector2(value, delta.Y) : new Vector2(delta.X, value);
    }

    /// <summary>Anchors the rect to one edge of its parent with an inset from that edge and a size along that axis.</summary>
    public void SetInsetAndSizeFromParentEdge(RectTransformEdge edge, float inset, float size)
    {
        int axis = edge is RectTransformEdge.Top or RectTransformEdge.Bottom ? 1 : 0;
        bool end = edge is RectTransformEdge.Top or RectTransformEdge.Right;
        float anchor = end ? 1f : 0f;
        Vector2 min = anchorMin, max = anchorMax, sd = sizeDelta, ap = AnchoredPosition;
        if (axis == 0)
        {
            min.X = max.X = anchor;
            sd.X = size;
            ap.X = end ? -inset - size * (1f - pivot.X) : inset + size * pivot.X;
        }
        else
        {
            min.Y = max.Y = anchor;
            sd.Y = size;
            ap.Y = end ? -inset - size * (1f - pivot.Y) : inset + size * pivot.Y;
        }

        anchorMin = min;
        anchorMax = max;
        sizeDelta = sd;
        AnchoredPosition = ap;
    }

    /// <summary>The four corners in local space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        }

        Rect r = Rect;
        corners[0] = new Vector3(r.XMin, r.YMin, 0f);
        corners[1] = new Vector3(r.XMin, r.YMax, 0f);
        corners[2] = new Vector3(r.XMax, r.YMax, 0f);
        corners[3] = new Vector3(r.XMax, r.YMin, 0f);
    }

    /// <summary>The four corners in world space, in the order of <see cref="GetLocalCorners"/>.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        GetLocalCorners(corners);
        Matrix4x4 m = LocalToWorldMatrix;
        for (int i = 0; i < 4; i++)
        {
            corners[i] = Vector3.Transform(corners[i], m);
        }
    }

    /// <summary>The anchored position that puts the pivot at a point of the parent's local space.</summary>
    public Vector2 LocalToAnchoredPosition(Vector2 localPosition) => localPosition - AnchorReference();

    /// <summary>The parent-local point where the pivot sits for an anchored position.</summary>
    public Vector2 AnchoredToLocalPosition(Vector2 anchored) => AnchorReference() + anchored;

    void ISerializationCallbackReceiver.OnBeforeSerialize()
    {
    }

    // A copy made by Instantiate has the original's local position and anchored position: take them as applied.
    void ISerializationCallbackReceiver.OnAfterDeserialize()
    {
        appliedLocal = new Vector2(LocalPosition.X, LocalPosition.Y);
        appliedReference = appliedLocal - anchoredPosition;
    }

    /// <summary>Recomputes the local position from the anchored position against the parent's current rect.</summary>
    internal void Apply()
    {
        appliedReference = AnchorReference();
        Vector2 local = appliedReference + anchoredPosition;
        appliedLocal = local;
        Vector3 lp = LocalPosition;
        LocalPosition = new Vector3(local, lp.Z);
    }

    internal void DriveAsCanvas(Vector2 size)
    {
        if (drivenSize != size)
        {
            drivenSize = size;
            UiLayoutVersion.Bump();
        }
    }

    internal void StopDriving() => drivenSize = null;

    // Called by the layout pass after positions were applied.
    internal void CheckDimensions()
    {
        Vector2 size = Size;
        if (size == lastSize)
        {
            return;
        }

        bool first = float.IsNaN(lastSize.X);
        lastSize = size;
        if (first)
        {
            return;
        }

        foreach (Component c in GameObject.ComponentsInternal)
        {
            if (c is UiBehaviour ui && ui.IsActiveAndEnabled)
            {
                ui.InvokeDimensionsChanged();
            }
        }

        DimensionsChanged?.Invoke(this);
    }

    private Vector2 AnchorReference()
    {
        RectTransform? parentRect = ParentRectTransform;
        if (parentRect == null)
        {
            return Vector2.Zero;
        }

        Rect p = parentRect.Rect;
        Vector2 anchorPoint = anchorMin + (anchorMax - anchorMin) * pivot;
        return p.Min + p.Size * anchorPoint;
    }

    private void Sync()
    {
        Vector2 local = new(LocalPosition.X, LocalPosition.Y);
        if (local != appliedLocal)
        {
            anchoredPosition = local - appliedReference;
            appliedLocal = local;
        }
    }

    private void SetLayout(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }

        Sync();
        field = value;
        UiLayoutVersion.Bump();
        Apply();
    }

    // After a re-parent, an unchanged local position means the anchored position is kept (worldPositionStays false);
    // a changed one (world position kept) becomes the anchored position against the new parent.
    private void OnParentChanged()
    {
        Vector2 local = new(LocalPosition.X, LocalPosition.Y);
        if (local != appliedLocal)
        {
            anchoredPosition = local - AnchorReference();
        }

        UiLayoutVersion.Bump();
        Apply();
    }
}
