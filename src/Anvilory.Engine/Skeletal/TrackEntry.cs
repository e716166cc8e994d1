namespace Anvilory.Engine.Skeletal;

/// <summary>An animation playing or queued on a track of an <see cref="SkeletonAnimationState"/>. Events are raised on the main thread after the state's update.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, SkeletalAnimation animation, bool loop)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
    }

    /// <summary>Raised when the entry becomes the track's current one.</summary>
    public event Action<TrackEntry>? Start;

    /// <summary>Raised each time the animation reaches its end: once without looping, at every loop with looping.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Raised when the entry leaves its track (replaced, followed by the next queued entry, or cleared).</summary>
    public event Action<TrackEntry>? End;

    public int TrackIndex { get; }

    public SkeletalAnimation Animation { get; }

    public bool Loop { get; set; }

    /// <summary>Multiplies the state's time scale for this entry.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds since the entry became current (negative while a delay on an empty track runs).</summary>
    public float TrackTime { get; set; }

    /// <summary>For a queued entry: seconds of the previous entry's track time after which this one starts.</summary>
    public float Delay { get; internal set; }

    /// <summary>The entry queued after this one, or null.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>True once the animation reached its end at least once.</summary>
    public bool IsComplete { get; internal set; }

    /// <summary>The time the animation is posed at: the track time wrapped when looping, else held at the end.</summary>
    public float AnimationTime
    {
        get
        {
            float d = Animation.Duration;
            float t = MathF.Max(TrackTime, 0f);
            if (d <= 0f)
            {
                return 0f;
            }

            if (!Loop)
            {
                return MathF.Min(t, d);
            }

            return t % d;
        }
    }

    internal float NextCompleteAt { get; set; }

    internal void RaiseStart() => Start?.Invoke(this);

    internal void RaiseComplete() => Complete?.Invoke(this);

    internal void RaiseEnd() => End?.Invoke(this);

    public override string ToString() => Animation.Name;
}
