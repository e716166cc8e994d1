namespace Anvilory.Engine.Skeletal;

/// <summary>
/// Plays animations on tracks (higher tracks pose over lower ones) with queueing. Switches are immediate (no cross-fade).
/// Events (Start, Complete, End) are raised in <see cref="Update"/> after the state changed, so a caller can subscribe to an
/// entry right after setting it and handlers may set or add animations. Main thread only.
/// </summary>
public sealed class SkeletonAnimationState
{
    private const int MaxCompletesPerUpdate = 16;

    private readonly List<TrackEntry?> tracks = new();
    private readonly Queue<(TrackEntry Entry, EventKind Kind)> events = new();
    private bool draining;

    public SkeletonAnimationState(SkeletonData data)
    {
        Data = data ?? throw new ArgumentNullException(nameof(data));
    }

    /// <summary>Raised for every entry's start, after the entry's own handlers.</summary>
    public event Action<TrackEntry>? Start;

    public event Action<TrackEntry>? Complete;

    public event Action<TrackEntry>? End;

    private enum EventKind
    {
        Start,
        Complete,
        End,
    }

    public SkeletonData Data { get; }

    /// <summary>Multiplies the time of every track.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>The current entries by track index (null where a track is empty).</summary>
    public IReadOnlyList<TrackEntry?> Tracks => tracks;

    public TrackEntry? GetCurrent(int track) => track >= 0 && track < tracks.Count ? tracks[track] : null;

    /// <summary>Plays an animation at once on a track, replacing what it played and dropping what was queued there.</summary>
    public TrackEntry SetAnimation(int track, string animationName, bool loop) => SetAnimation(track, Find(animationName), loop);

    public TrackEntry SetAnimation(int track, SkeletalAnimation animation, bool loop)
    {
        ArgumentNullException.ThrowIfNull(animation);
        CheckTrack(track);
        EnsureTrack(track);
        if (tracks[track] is { } current)
        {
            Enqueue(current, EventKind.End);
        }

        var entry = new TrackEntry(track, animation, loop);
        Begin(track, entry, 0f);
        return entry;
    }

    /// <summary>
    /// Queues an animation after the last one of a track. A delay of 0 or less starts it that many seconds before the previous
    /// one ends (for a looping previous entry: its next loop end); on an empty track it starts after the delay.
    /// </summary>
    public TrackEntry AddAnimation(int track, string animationName, bool loop, float delay = 0f) => AddAnimation(track, Find(animationName), loop, delay);

    public TrackEntry AddAnimation(int track, SkeletalAnimation animation, bool loop, float delay = 0f)
    {
        ArgumentNullException.ThrowIfNull(animation);
        CheckTrack(track);
        EnsureTrack(track);
        var entry = new TrackEntry(track, animation, loop);
        TrackEntry? last = tracks[track];
        if (last == null)
        {
            Begin(track, entry, -MathF.Max(delay, 0f));
            return entry;
        }

        while (last.Next != null)
        {
            last = last.Next;
        }

        float d = delay;
        if (d <= 0f)
        {
            float duration = last.Animation.Duration;
            float end = duration;
            if (last.Loop && duration > 0f && ReferenceEquals(last, tracks[track]))
            {
                end = duration * (MathF.Floor(MathF.Max(last.TrackTime, 0f) / duration) + 1f);
            }

            d = MathF.Max(end + d, 0f);
        }

        entry.Delay = d;
        last.Next = entry;
        return entry;
    }

    /// <summary>Empties every track (their entries end); the skeleton then keeps the setup pose.</summary>
    public void ClearTracks()
    {
        for (int i = 0; i < tracks.Count; i++)
        {
            ClearTrackQuietly(i);
        }
    }

    public void ClearTrack(int track)
    {
        if (track >= 0 && track < tracks.Count)
        {
            ClearTrackQuietly(track);
        }
    }

    /// <summary>Advances every track by <paramref name="deltaSeconds"/> (scaled by <see cref="TimeScale"/>), then raises the events.</summary>
    public void Update(float deltaSeconds)
    {
        float delta = deltaSeconds * TimeScale;
        for (int i = 0; i < tracks.Count; i++)
        {
            TrackEntry? entry = tracks[i];
            if (entry == null)
            {
                continue;
            }

            entry.TrackTime += delta * entry.TimeScale;
            RaiseCompletes(entry);

            // Queued entries follow on, carrying the time past their start.
            while (entry.Next is { } next && entry.TrackTime >= next.Delay)
            {
                float carry = entry.TrackTime - next.Delay;
                entry.Next = null;
                Enqueue(entry, EventKind.End);
                Begin(i, next, carry);
                RaiseCompletes(next);
                entry = next;
            }
        }

        Drain();
    }

    /// <summary>Poses the skeleton from its setup pose with every track, lowest first.</summary>
    public void Apply(Skeleton skeleton)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        skeleton.SetBonesToSetupPose();
        skeleton.SetSlotsToSetupPose();
        foreach (TrackEntry? entry in tracks)
        {
            if (entry != null && entry.TrackTime >= 0f)
            {
                entry.Animation.Apply(skeleton, entry.AnimationTime);
            }
        }
    }

    private void RaiseCompletes(TrackEntry entry)
    {
        float duration = entry.Animation.Duration;
        if (entry.TrackTime < 0f)
        {
            return;
        }

        if (!entry.Loop || duration <= 0f)
        {
            if (!entry.IsComplete && entry.TrackTime >= duration)
            {
                entry.IsComplete = true;
                Enqueue(entry, EventKind.Complete);
            }

            return;
        }

        int count = 0;
        while (entry.TrackTime >= entry.NextCompleteAt)
        {
            entry.IsComplete = true;
            entry.NextCompleteAt += duration;
            if (count++ < MaxCompletesPerUpdate)
            {
                Enqueue(entry, EventKind.Complete);
            }
        }
    }

    private void Begin(int track, TrackEntry entry, float trackTime)
    {
        entry.TrackTime = trackTime;
        entry.NextCompleteAt = entry.Animation.Duration;
        tracks[track] = entry;
        Enqueue(entry, EventKind.Start);
    }

    private void ClearTrackQuietly(int track)
    {
        if (tracks[track] is { } entry)
        {
            Enqueue(entry, EventKind.End);
            tracks[track] = null;
        }
    }

    private void Enqueue(TrackEntry entry, EventKind kind) => events.Enqueue((entry, kind));

    private void Drain()
    {
        // A handler that sets animations adds events; they run in this same loop, in order.
        if (draining)
        {
            return;
        }

        draining = true;
        try
        {
            while (events.TryDequeue(out (TrackEntry Entry, EventKind Kind) e))
            {
                try
                {
                    switch (e.Kind)
                    {
                        case EventKind.Start:
                            e.Entry.RaiseStart();
                            Start?.Invoke(e.Entry);
                            break;
                        case EventKind.Complete:
                            e.Entry.RaiseComplete();
                            Complete?.Invoke(e.Entry);
                            break;
                        default:
                            e.Entry.RaiseEnd();
                            End?.Invoke(e.Entry);
                            break;
                    }
                }
                catch (Exception ex)
                {
                    Log.Exception(ex);
                }
            }
        }
        finally
        {
            draining = false;
        }
    }

    private SkeletalAnimation Find(string name) =>
        Data.FindAnimation(name ?? throw new ArgumentNullException(nameof(name)))
        ?? throw new ArgumentException($"Skeleton '{Data.Name}' has no animation '{name}'.", nameof(name));

    private static void CheckTrack(int track)
    {
        if (track < 0 || track > 64)
        {
            throw new ArgumentOutOfRangeException(nameof(track), "Track index must be 0..64.");
        }
    }

    private void EnsureTrack(int track)
    {
        while (tracks.Count <= track)
        {
            tracks.Add(null);
        }
    }
}
