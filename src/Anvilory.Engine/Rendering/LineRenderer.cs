/*
 * Keeps a polyline's points together with the width and colour settings that are blended along it.
 * The points are stored as given, and the space flag decides how they are read: bounds need them
 * in local space, a backend needs them in world space, and each of those paths applies a matrix
 * only for the opposite case. Indexed access never grows the list, so a caller sets the count or
 * replaces the whole list first and then writes single points.
 */
namespace Anvilory.Engine.Rendering;

/// <summary>
/// A polyline drawn as a camera-facing strip; width and colour run from start to end along it. Positions are world points
/// when <see cref="UseWorldSpace"/>, else local to the object. Main thread only.
/// </summary>
public sealed class LineRenderer : Renderer
{
    [SerializeField]
    private List<Vector3> positions = [];

    /// <summary>
    /// Changing this converts nothing: the same stored numbers are simply read in the other space
    /// from then on.
    /// </summary>
    [SerializeField]
    private bool useWorldSpace = true;

    [SerializeField]
    private bool loop;

    [SerializeField]
    private float startWidth = 0.1f;

    [SerializeField]
    private float endWidth = 0.1f;

    /// <summary>
    /// Applied after the blend: with widths 0.1 and 0.3 and a multiplier of 2, the width at t = 0.5
    /// is 0.2 * 2 = 0.4.
    /// </summary>
    [SerializeField]
    private float widthMultiplier = 1f;

    [SerializeField]
    private Color startColor = Color.White;

    [SerializeField]
    private Color endColor = Color.White;

    /// <summary>
    /// Shrinking cuts points off the end and growing appends zero points, so going from 3 to 5
    /// keeps indices 0 to 2 and adds two at the origin.
    /// </summary>
    public int PositionCount
    {
        get => positions.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value < positions.Count)
            {
                positions.RemoveRange(value, positions.Count - value);
            }

            while (positions.Count < value)
            {
                positions.Add(Vector3.Zero);
            }
        }
    }

    public bool UseWorldSpace
    {
        get => useWorldSpace;
        set => useWorldSpace = value;
    }

    public bool Loop
    {
        get => loop;
        set => loop = value;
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

    public float WidthMultiplier
    {
        get => widthMultiplier;
        set => widthMultiplier = value;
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

    public override Bounds LocalBounds
    {
        get
        {
            Matrix4x4 toLocal = useWorldSpace ? Transform.WorldToLocalMatrix : Matrix4x4.Identity;
            // Up to 256 points (12 bytes each) are transformed on the stack; longer lines take a
            // heap array so that a large count cannot exhaust the stack.
            Span<Vector3> local = positions.Count <= 256 ? stackalloc Vector3[positions.Count] : new Vector3[positions.Count];
            for (int i = 0; i < positions.Count; i++)
            {
                local[i] = Vector3.Transform(positions[i], toLocal);
            }

            return MeshMath.BoundsOf(local);
        }
    }

    public void SetPosition(int index, Vector3 position) => positions[CheckIndex(index)] = position;

    public Vector3 GetPosition(int index) => positions[CheckIndex(index)];

    /// <summary>Replaces all positions (and the count).</summary>
    public void SetPositions(IReadOnlyList<Vector3> values)
    {
        // Checked before the clear, so a null argument leaves the old points in place.
        ArgumentNullException.ThrowIfNull(values);
        positions.Clear();
        positions.AddRange(values);
    }

    /// <summary>The positions in world space, for the backend.</summary>
    public void GetWorldPositions(List<Vector3> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        Matrix4x4 toWorld = useWorldSpace ? Matrix4x4.Identity : Transform.LocalToWorldMatrix;
        foreach (Vector3 p in positions)
        {
            into.Add(Vector3.Transform(p, toWorld));
        }
    }

    /// <summary>Width at fraction t (0 start .. 1 end) of the line.</summary>
    public float WidthAt(float t) => (startWidth + (endWidth - startWidth) * Math.Clamp(t, 0f, 1f)) * widthMultiplier;

    public Color ColorAt(float t) => Color.Lerp(startColor, endColor, t);

    private int CheckIndex(int index)
    {
        // The unsigned cast covers both ends in one test: -1 becomes 4294967295, which is above
        // any count.
        if ((uint)index >= (uint)positions.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The line has {positions.Count} positions.");
        }

        return index;
    }
}
