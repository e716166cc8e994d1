namespace Anvilory.Framework.Foundation.Scheduling;

/// <summary>
/// One scheduled callback: a one-shot delay or a repeating interval, in seconds of scaled or unscaled frame time.
/// Shared by the scheduler and whoever keeps it to cancel it; ticked on the main thread.
/// </summary>
public sealed class SchedulerTask
{
    public SchedulerTask(object? target, Action? method, float interval, bool isNeedUnscaledDeltaTime)
        : this(target, method, interval, isNeedUnscaledDeltaTime, false)
    {
    }

    public SchedulerTask(object? target, Action? method, float interval, bool isNeedUnscaledDeltaTime, bool autoRemove)
    {
        Target = target;
        Method = method;
        Interval = interval;
        IsNeedUnscaledDeltaTime = isNeedUnscaledDeltaTime;
        AutoRemove = autoRemove;
    }

    /// <summary>Owner of the task; a task without one never runs. A destroyed engine object still counts as an owner.</summary>
    public object? Target { get; set; }

    public Action? Method { get; set; }

    /// <summary>Delay of a one-shot task, period of a repeating one, in seconds.</summary>
    public float Interval { get; set; }

    /// <summary>Seconds accumulated towards the next firing.</summary>
    public float Elapsed { get; set; }

    /// <summary>True for a one-shot task, removed when it fires.</summary>
    public bool AutoRemove { get; set; }

    /// <summary>A paused task neither accumulates time nor fires.</summary>
    public bool Paused { get; set; }

    /// <summary>True: advances by unscaled (real) time; false: by scaled time, frozen while the time scale is 0.</summary>
    public bool IsNeedUnscaledDeltaTime { get; set; }

    /// <summary>The scheduler whose list holds the task; a fired one-shot task leaves that list.</summary>
    internal IScheduler? Owner { get; set; }

    /// <summary>Seconds until the next firing, within 0 and <see cref="Interval"/>.</summary>
    public float GetRemainingTime() => Math.Clamp(Interval - Elapsed, 0f, Math.Max(Interval, 0f));

    /// <summary>Advances the task by one frame's delta and fires it at most once.</summary>
    public void CustomUpdate(float deltaTime)
    {
        // Reference test on purpose: a destroyed owner keeps its tasks running; only a missing one stops them.
        if (Target is null || Method is null || Paused)
        {
            return;
        }

        Elapsed += deltaTime;
        if (Elapsed < Interval)
        {
            return;
        }

        // Only one interval is taken off: a long frame is caught up one firing per frame.
        Elapsed -= Interval;
        if (AutoRemove)
        {
            (Owner ?? Scheduler.Instance).UnscheduleTask(this);
        }

        Method();
    }
}
