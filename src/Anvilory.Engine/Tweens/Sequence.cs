namespace Anvilory.Engine.Tweens;

/// <summary>
/// A timeline of tweens, intervals and callbacks played as one tween. It can be built only before it first plays; the tweens
/// put into it leave the manager and are driven by it. Its ease (Linear unless set) bends its whole timeline.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> items = new();
    private float duration;
    private float lastTweenStart;
    private bool sorted;

    internal Sequence()
        : base(Ease.Linear)
    {
    }

    protected override float LoopDuration => duration;

    /// <summary>Adds a tween after everything already in the sequence.</summary>
    public Sequence Append(Tween tween) => Insert(duration, tween);

    /// <summary>Adds a tween at the start, moving everything else later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        AssertCanAdd(tween);
        Shift(tween.SequencedDuration);
        return Insert(0f, tween);
    }

    /// <summary>Adds a tween that starts together with the tween added last (at 0 when there is none).</summary>
    public Sequence Join(Tween tween) => Insert(lastTweenStart, tween);

    /// <summary>Adds a tween starting <paramref name="atPosition"/> seconds into the sequence.</summary>
    public Sequence Insert(float atPosition, Tween tween)
    {
        AssertCanAdd(tween);
        CheckTime(atPosition);
        tween.parent = this;
        items.Add(new Item(atPosition, tween, null, items.Count));
        lastTweenStart = atPosition;
        duration = Math.Max(duration, atPosition + tween.SequencedDuration);
        sorted = false;
        return this;
    }

    /// <summary>Adds empty time at the end.</summary>
    public Sequence AppendInterval(float interval)
    {
        AssertEditable();
        CheckTime(interval);
        duration += interval;
        return this;
    }

    /// <summary>Adds empty time at the start, moving everything later.</summary>
    public Sequence PrependInterval(float interval)
    {
        AssertEditable();
        CheckTime(interval);
        Shift(interval);
        return this;
    }

    /// <summary>Adds a callback at the current end.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(duration, callback);

    /// <summary>Adds a callback at the start, before everything else at time 0.</summary>
    public Sequence PrependCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        AssertEditable();
        items.Insert(0, new Item(0f, null, callback, -1 - items.Count));
        sorted = false;
        return this;
    }

    /// <summary>Adds a callback <paramref name="atPosition"/> seconds into the sequence.</summary>
    public Sequence InsertCallback(float atPosition, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        AssertEditable();
        CheckTime(atPosition);
        items.Add(new Item(atPosition, null, callback, items.Count));
        duration = Math.Max(duration, atPosition);
        sorted = false;
        return this;
    }

    protected override void Startup()
    {
        if (!sorted)
        {
            items.Sort((a, b) => a.Time != b.Time ? a.Time.CompareTo(b.Time) : a.Order.CompareTo(b.Order));
            sorted = true;
        }
    }

    protected override void ApplyTimeline(int loop, float from, float to, bool reversed, bool includeStart, bool rewind, bool callbacks)
    {
        from = Bend(from);
        to = Bend(to);
        if (rewind)
        {
            // A new Restart loop: every nested tween goes back to its start, the last first.
            for (int i = items.Count - 1; i >= 0; i--)
            {
                Tween? child = items[i].Tween;
                if (child != null && child.HasStarted)
                {
                    child.GotoElapsed(0f, false);
                }
            }
        }

        if (to >= from)
        {
            // Every tween ends by the sequence's end, but float sums can put that end a hair before a tween's own end.
            bool atEnd = to >= duration;
            for (int i = 0; i < items.Count && IsActive; i++)
            {
                Item item = items[i];
                if (item.Callback != null)
                {
                    bool due = (item.Time > from || (includeStart && item.Time >= from)) && item.Time <= to;
                    if (due && callbacks)
                    {
                        item.Callback();
                    }

                    continue;
                }

                Tween child = item.Tween!;
                float local = atEnd ? child.FullDuration : to - item.Time - child.delay;
                if (local < 0f)
                {
                    if (child.HasStarted && child.Elapsed() > 0f)
                    {
                        child.GotoElapsed(0f, false);
                    }

                    continue;
                }

                if (child.HasStarted && child.IsComplete && local >= child.FullDuration)
                {
                    continue;
                }

                child.GotoElapsed(local, callbacks);
            }
        }
        else
        {
            for (int i = items.Count - 1; i >= 0 && IsActive; i--)
            {
                Item item = items[i];
                if (item.Callback != null)
                {
                    if (callbacks && item.Time < from && item.Time >= to)
                    {
                        item.Callback();
                    }

                    continue;
                }

                Tween child = item.Tween!;
                if (child.HasStarted)
                {
                    child.GotoElapsed(Math.Max(0f, to - item.Time - child.delay), callbacks);
                }
            }
        }
    }

    protected override void OnKilled(bool callbacks)
    {
        foreach (Item item in items)
        {
            item.Tween?.KillNow(callbacks);
        }
    }

    private static void CheckTime(float seconds)
    {
        if (float.IsNaN(seconds) || float.IsInfinity(seconds) || seconds < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Sequence times must be zero or more seconds.");
        }
    }

    // The sequence's own ease bends its timeline; overshoot is clamped to the timeline's ends.
    private float Bend(float position)
    {
        if (ease == Ease.Linear || duration <= 0f)
        {
            return position;
        }

        return Math.Clamp(EaseAt(position / duration), 0f, 1f) * duration;
    }

    private void Shift(float seconds)
    {
        for (int i = 0; i < items.Count; i++)
        {
            items[i] = items[i] with { Time = items[i].Time + seconds };
        }

        lastTweenStart += seconds;
        duration += seconds;
    }

    private void AssertEditable()
    {
        if (!IsActive)
        {
            throw new InvalidOperationException("Cannot add to a killed sequence.");
        }

        AssertNotStarted("the content");
    }

    private void AssertCanAdd(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        AssertEditable();
        if (tween == this)
        {
            throw new ArgumentException("A sequence cannot contain itself.", nameof(tween));
        }

        if (tween.parent != null)
        {
            throw new ArgumentException("The tween is already inside a sequence.", nameof(tween));
        }

        if (!tween.IsActive)
        {
            throw new ArgumentException("The tween was killed.", nameof(tween));
        }

        if (tween.HasStarted)
        {
            throw new ArgumentException("The tween has already started playing on its own.", nameof(tween));
        }

        if (tween.Loops < 0 && tween.Duration(false) > 0f)
        {
            throw new ArgumentException("A tween with endless loops cannot be put into a sequence; loop the sequence instead.", nameof(tween));
        }
    }

    private readonly record struct Item(float Time, Tween? Tween, Action? Callback, int Order);
}
