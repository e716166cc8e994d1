namespace Anvilory.Engine.Tweens;

/// <summary>
/// A tween of one value through a getter and a setter. The start value is read when the tween first plays (after its delay,
/// or when its sequence reaches it); <see cref="Value"/> is the last value set.
/// </summary>
public class Tweener<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly float duration;
    private T endSetting;
    private bool relative;
    private bool from;
    private bool hasFromValue;
    private T fromValue = default!;
    private bool snapping;

    internal Tweener(Func<T> getter, Action<T> setter, T endValue, float duration, TweenValueOps<T> ops)
        : base(Tweening.DefaultEase)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        ArgumentNullException.ThrowIfNull(ops);
        if (float.IsNaN(duration) || duration < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween's duration must be zero or more seconds.");
        }

        this.getter = getter;
        this.setter = setter;
        this.duration = duration;
        endSetting = endValue;
        Ops = ops;
    }

    /// <summary>The value last given to the setter (default until the tween first plays).</summary>
    public T Value { get; private set; } = default!;

    /// <summary>Start value in use (known once started).</summary>
    public T StartValue { get; private set; } = default!;

    /// <summary>End value in use (once started: after relative and From are resolved).</summary>
    public T EndValue { get; private set; } = default!;

    protected TweenValueOps<T> Ops { get; }

    /// <summary>Whether the end value is a change from the start value.</summary>
    protected bool IsRelative => relative;

    protected override float LoopDuration => duration;

    /// <summary>Treats the end value as a change from the start value.</summary>
    public Tweener<T> SetRelative(bool isRelative = true)
    {
        AssertNotStarted("relative");
        relative = isRelative;
        return this;
    }

    /// <summary>Plays from the given end value back to the current one (relative: from current + end value).</summary>
    public Tweener<T> From(bool isRelative = false)
    {
        AssertNotStarted("From");
        from = true;
        relative = isRelative;
        return this;
    }

    /// <summary>Plays from <paramref name="value"/> to the end value.</summary>
    public Tweener<T> From(T value)
    {
        AssertNotStarted("From");
        hasFromValue = true;
        fromValue = value;
        return this;
    }

    /// <summary>Rounds the value to whole units (integers are always whole).</summary>
    public Tweener<T> SetSnapping(bool snap = true)
    {
        snapping = snap;
        return this;
    }

    /// <summary>Replaces the end value before the tween starts.</summary>
    public Tweener<T> ChangeEndValue(T endValue)
    {
        AssertNotStarted("the end value");
        endSetting = endValue;
        return this;
    }

    protected override void Startup()
    {
        T current = getter();
        if (from)
        {
            StartValue = relative ? Ops.Add(current, endSetting) : endSetting;
            EndValue = current;
        }
        else
        {
            StartValue = hasFromValue ? fromValue : current;
            EndValue = relative ? Ops.Add(StartValue, endSetting) : endSetting;
        }
    }

    protected override void ApplyTimeline(int loop, float from, float to, bool reversed, bool includeStart, bool rewind, bool callbacks)
    {
        float ratio = duration > 0f ? to / duration : (reversed ? 0f : 1f);
        T value = Evaluate(loop, EaseAt(ratio));
        if (snapping)
        {
            value = Ops.Snap(value);
        }

        Value = value;
        Set(value, loop, ratio);
    }

    /// <summary>The value at eased progress <paramref name="eased"/> of loop <paramref name="loop"/>.</summary>
    protected virtual T Evaluate(int loop, float eased)
    {
        T start = StartValue;
        T end = EndValue;
        if (loopType == LoopType.Incremental && loop > 0)
        {
            T shift = Ops.Repeat(Ops.Subtract(end, start), loop);
            start = Ops.Add(start, shift);
            end = Ops.Add(end, shift);
        }

        return Ops.Lerp(start, end, eased);
    }

    /// <summary>Hands the value to the target; rotation tweens override it to set a rotation instead.</summary>
    protected virtual void Set(T value, int loop, float ratio) => setter(value);

    protected T Read() => getter();
}
