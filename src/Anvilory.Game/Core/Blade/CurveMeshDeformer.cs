namespace Anvilory.Game.Core.Blade;

/// <summary>
/// A grinder wheel's working profile: the <see cref="DeformerCurve"/> on the same object maps local x (along the blade)
/// to local y (across it). The side comes from <see cref="SideSource"/>, read on every call so it follows the grinder's
/// flips. Main thread.
/// </summary>
public sealed class CurveMeshDeformer : MeshDeformerBehaviour
{
    private const float RangeStep = 0.01f;

    [SerializeField] private float backThickness;
    private DeformerCurve? deformerCurve;
    private RangeFloat curveYRange;
    private bool isRangeMeasured;

    /// <summary>How far the wheel's body reaches behind the lowest point of its profile (world units of the object).</summary>
    public float BackThickness
    {
        get => backThickness;
        set => backThickness = value;
    }

    /// <summary>Gives the grinder's current side; set by the grinder that owns this profile. None while unset.</summary>
    public Func<MeshSide>? SideSource { get; set; }

    /// <summary>Lowest and highest value of the profile, sampled every 0.01 of local x.</summary>
    public RangeFloat CurveYRange
    {
        get
        {
            EnsureRange();
            return curveYRange;
        }
    }

    private AnimationCurve Curve
    {
        get
        {
            if (deformerCurve == null)
            {
                deformerCurve = GetComponent<DeformerCurve>() ?? throw new InvalidOperationException("The deformer needs a DeformerCurve on its object.");
            }

            return deformerCurve.XyCurve;
        }
    }

    public override bool TryGetClampX(float worldY, out float worldClampX)
    {
        AnimationCurve curve = Curve;
        float localX = Transform.InverseTransformPoint(new Vector3(0f, worldY, 0f)).X;
        if (curve.Length == 0 || localX < curve[0].Time || localX > curve[curve.Length - 1].Time)
        {
            worldClampX = 0f;
            return false;
        }

        worldClampX = TransformPoint(GetLocalPoint(localX)).X;
        return true;
    }

    public Vector2 GetLocalPoint(float localX) => new(localX, Curve.Evaluate(localX));

    /// <summary>The object's transform applied to the local point, at the object's own world depth.</summary>
    public Vector3 TransformPoint(Vector2 localPoint)
    {
        Vector3 world = Transform.TransformPoint(new Vector3(localPoint.X, localPoint.Y, 0f));
        world.Z = Transform.Position.Z;
        return world;
    }

    public override Bounds GetBounds()
    {
        AnimationCurve curve = Curve;
        if (curve.Length == 0)
        {
            return new Bounds(Transform.Position, Vector3.Zero);
        }

        RangeFloat range = CurveYRange;
        Vector3 a = TransformPoint(new Vector2(curve[curve.Length - 1].Time, range.max));
        Vector3 b = TransformPoint(new Vector2(curve[0].Time, range.min - backThickness));
        return new Bounds((a + b) / 2f, new Vector3(MathF.Abs(a.X - b.X), MathF.Abs(a.Y - b.Y), 0f));
    }

    public override MeshSide GetSide() => SideSource?.Invoke() ?? MeshSide.None;

    protected override void Awake() => deformerCurve = GetComponent<DeformerCurve>();

    protected override void Start() => EnsureRange();

    private void EnsureRange()
    {
        if (isRangeMeasured)
        {
            return;
        }

        AnimationCurve curve = Curve;
        var range = new RangeFloat(float.MaxValue, -float.MaxValue);
        if (curve.Length > 0)
        {
            float last = curve[curve.Length - 1].Time;
            for (float t = curve[0].Time; t <= last; t += RangeStep)
            {
                float v = curve.Evaluate(t);
                range.min = MathF.Min(range.min, v);
                range.max = MathF.Max(range.max, v);
            }
        }

        curveYRange = range;
        isRangeMeasured = true;
    }
}
