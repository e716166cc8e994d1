namespace Anvilory.Engine.Loop;

/// <summary>Base of the values a routine may yield to wait; <c>null</c> waits one frame.</summary>
public abstract class YieldInstruction
{
    /// <summary>Checked once per frame in the routine phase; true keeps the routine waiting.</summary>
    internal abstract bool KeepWaiting();
}

/// <summary>Waits a number of scaled seconds (never while the time scale is 0); always at least one frame.</summary>
public sealed class WaitForSeconds : YieldInstruction
{
    private readonly float seconds;
    private double due = double.NaN;

    public WaitForSeconds(float seconds)
    {
        this.seconds = seconds;
    }

    internal void Begin() => due = Time.ScaledTimeAsDouble + seconds;

    internal override bool KeepWaiting()
    {
        if (double.IsNaN(due))
        {
            Begin();
        }

        return Time.ScaledTimeAsDouble < due;
    }
}

/// <summary>Waits a number of unscaled (real) seconds, also while the time scale is 0; always at least one frame.</summary>
public sealed class WaitForSecondsRealtime : YieldInstruction
{
    private readonly float seconds;
    private double due = double.NaN;

    public WaitForSecondsRealtime(float seconds)
    {
        this.seconds = seconds;
    }

    internal void Begin() => due = Time.RealtimeSinceStartupAsDouble + seconds;

    internal override bool KeepWaiting()
    {
        if (double.IsNaN(due))
        {
            Begin();
        }

        return Time.RealtimeSinceStartupAsDouble < due;
    }
}

/// <summary>Waits until the predicate is true (checked once per frame, from the next frame on).</summary>
public sealed class WaitUntil : YieldInstruction
{
    private readonly Func<bool> predicate;

    public WaitUntil(Func<bool> predicate)
    {
        this.predicate = predicate ?? throw new ArgumentNullException(nameof(predicate));
    }

    internal override bool KeepWaiting() => !predicate();
}

/// <summary>Waits while the predicate is true (checked once per frame, from the next frame on).</summary>
public sealed class WaitWhile : YieldInstruction
{
    private readonly Func<bool> predicate;

    public WaitWhile(Func<bool> predicate)
    {
        this.predicate = predicate ?? throw new ArgumentNullException(nameof(predicate));
    }

    internal override bool KeepWaiting() => predicate();
}

/// <summary>Resumes in the end-of-frame phase of the current frame, after rendering.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
    internal override bool KeepWaiting() => false;
}

/// <summary>Resumes after the next fixed step (here: the next frame).</summary>
public sealed class WaitForFixedUpdate : YieldInstruction
{
    internal override bool KeepWaiting() => false;
}

/// <summary>Base for waits defined by a property; subclasses say whether to keep waiting.</summary>
public abstract class CustomYieldInstruction : YieldInstruction
{
    public abstract bool KeepWaitingNow { get; }

    internal override bool KeepWaiting() => KeepWaitingNow;
}
