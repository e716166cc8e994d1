namespace Anvilory.Engine.Rendering;

/// <summary>
/// A strip behind a moving object: a point is left every <see cref="MinVertexDistance"/> of movement and lives
/// <see cref="Time"/> seconds of scaled time. Colour and width run from the newest point (start) to the oldest (end).
/// </summary>
public sealed class TrailRenderer : Renderer
{
    [SerializeField]
    private float time = 5f;

    [SerializeField]
    private float minVertexDistance = 0.1f;

    [SerializeField]
    private bool emitting = true;

    [SerializeField]
    private float startWidth = 0.1f;

    [SerializeField]
    private float endWidth;

    [SerializeField]
    private Color startColor = Color.White;

    [SerializeField]
    private Color endColor = new(1f, 1f, 1f, 0f);

    [NonSerialized]
    private readonly List<(Vector3 Position, float Born)> points = [];

    /// <summary>Seconds a point lives.</summary>
    public float Time
    {
        get => time;
        set => time = MathF.Max(0f, value);
    }

    public float MinVertexDistance
    {
        get => minVertexDistance;
        set => minVertexDistance = MathF.Max(0f, value);
    }

    /// <summary>While false no new points are left; the existing ones still fade.</summary>
    public bool Emitting
    {
        get => emitting;
        set => emitting = value;
    }

    public float StartWidth
    {
        get => startWidth;
        set => startWidth = value;
    }

    public float EndWidth
    {
        get => endWidth;
        set => endWidth = value;
    }

    public Color StartColor
    {
        get => startColor;
        set => startColor = value;
    }

    public Color EndColor
    {
        get => endColor;
        set => endColor = value;
    }

    public int PositionCount => points.Count;

    /// <summary>World points, oldest first, with their age as a fraction of <see cref="Time"/> (0 new .. 1 gone).</summary>
    public void GetPoints(List<(Vector3 Position, float Age)> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        float now = Loop.Time.ScaledTime;
        foreach (var (p, born) in points)
        {
            into.Add((p, time > 0f ? Math.Clamp((now - born) / time, 0f, 1f) : 1f));
        }
    }

    public override Bounds LocalBounds
    {
        get
        {
            Matrix4x4 toLocal = Transform.WorldToLocalMatrix;
            return MeshMath.BoundsOf(points.Select(p => Vector3.Transform(p.Position, toLocal)).ToArray());
        }
    }

    public void Clear() => points.Clear();

    protected override void OnEnable()
    {
        base.OnEnable();
        points.Clear();
    }

    protected override void LateUpdate()
    {
        float now = Loop.Time.ScaledTime;
        points.RemoveAll(p => now - p.Born > time);
        if (!emitting)
        {
            return;
        }

        Vector3 here = Transform.Position;
        if (points.Count == 0 || Vector3.Distance(points[^1].Position, here) >= minVertexDistance)
        {
            points.Add((here, now));
        }
    }
}
