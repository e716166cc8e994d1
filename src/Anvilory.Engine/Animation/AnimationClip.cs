namespace Anvilory.Engine.Animation;

/// <summary>One keyframed float property of an object in the animated tree: <c>path</c> from the animated object ("" for itself, "a/b" below it), component type name, property.</summary>
public sealed record ClipCurve(string Path, string Component, string Property, AnimationCurve Curve);

/// <summary>
/// An animation: curves over float properties (a property may name a member of a vector or colour, "LocalPosition.x"),
/// an optional function of normalized time, and events. Shared by every animator that plays it. Times in seconds.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipCurve> curves = new();
    private readonly List<AnimationEvent> events = new();
    private float length = -1f;

    public AnimationClip(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    /// <summary>Seconds; unless set, the last key or event time.</summary>
    public float Length
    {
        get
        {
            if (length >= 0f)
            {
                return length;
            }

            float last = 0f;
            foreach (ClipCurve curve in curves)
            {
                if (curve.Curve.Length > 0)
                {
                    last = MathF.Max(last, curve.Curve[curve.Curve.Length - 1].Time);
                }
            }

            foreach (AnimationEvent e in events)
            {
                last = MathF.Max(last, e.Time);
            }

            return last;
        }

        set => length = value;
    }

    /// <summary>Whether the clip repeats (otherwise it holds its last pose).</summary>
    public bool Loop { get; set; }

    public IReadOnlyList<ClipCurve> Curves => curves;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Called at every sample with the animated object and the normalized time within the pass (0-1).</summary>
    public Action<GameObject, float>? Sampler { get; set; }

    public AnimationClip AddCurve(string path, string component, string property, AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        ArgumentException.ThrowIfNullOrEmpty(component);
        ArgumentException.ThrowIfNullOrEmpty(property);
        curves.Add(new ClipCurve(path ?? string.Empty, component, property, curve));
        return this;
    }

    public AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        int index = events.FindIndex(e => e.Time > animationEvent.Time);
        events.Insert(index < 0 ? events.Count : index, animationEvent);
        return this;
    }

    public AnimationClip AddEvent(float time, string functionName) => AddEvent(new AnimationEvent(time, functionName));
}
