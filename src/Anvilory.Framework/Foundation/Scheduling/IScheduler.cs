namespace Anvilory.Framework.Foundation.Scheduling;

/// <summary>
/// One-shot and repeating callbacks run on the main thread by the frame step. Scheduling and unscheduling may be
/// called from any thread and take effect at the next frame step; pausing is for the main thread.
/// A task matches a target by identity and a callback by delegate equality (same receiver and method).
/// </summary>
public interface IScheduler
{
    /// <summary>Starts a repeating task every <paramref name="pInterval"/> seconds, or retimes the matching one.</summary>
    void ScheduleMethod(object target, Action selector, float pInterval, bool isNeedUnscaledDeltaTime);

    /// <summary>Every frame, in scaled time.</summary>
    void ScheduleMethod(object target, Action selector);

    /// <summary>Runs the callback once after <paramref name="delay"/> seconds; a delay of 0 runs it at the next frame step.</summary>
    SchedulerTask CallMethodWithDelay(object target, Action selector, float delay, bool isNeedUnscaledDeltaTime);

    /// <summary>Runs the callback once at the next frame step, whatever the time scale.</summary>
    SchedulerTask CallMethodFromMainThread(object target, Action selector);

    void UnscheduleAllMethodForTarget(object target);

    void UnscheduleMethod(object target, Action selector);

    void UnscheduleTask(SchedulerTask task);

    void PauseMethod(object target, Action selector);

    void UnpauseMethod(object target, Action selector);

    void PauseAllMethodForTarget(object target);

    void UnpauseAllMethodForTarget(object target);
}
