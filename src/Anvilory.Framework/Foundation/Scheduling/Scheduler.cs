using System.Globalization;
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Startup;
using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Foundation.Scheduling;

/// <summary>
/// The framework's per-frame timer and its hand-over to the main thread. Posts from any thread wait in pending lists
/// under one lock and join the running list at the next frame step; callbacks always run on the main thread, in the
/// order their tasks joined. A callback that throws is logged and the walk goes on.
/// </summary>
[InitQueueService(-250, typeof(IScheduler))]
public sealed class Scheduler : Behaviour, IScheduler
{
    private static IScheduler? instance;

    private readonly LinkedList<SchedulerTask> schedulers = new();
    private readonly LinkedList<SchedulerTask> addList = new();
    private readonly LinkedList<SchedulerTask> removeList = new();
    private readonly object lockobj = new();

    static Scheduler()
    {
        EngineSingletonRegistry.Track(() => instance = null);
    }

    /// <summary>
    /// The scheduler of the run: the cached one, else the one bound to <see cref="IScheduler"/> in the container, else a
    /// new "Scheduler" object kept across scene loads. The first one found stays. Read it first on the main thread.
    /// </summary>
    public static IScheduler Instance
    {
        get
        {
            IScheduler? cached = instance;
            if (cached != null && !(cached is EngineObject engineObject && !engineObject.IsAlive()))
            {
                return cached;
            }

            cached = Services.GetService<IScheduler>();
            if (cached == null || (cached is EngineObject registered && !registered.IsAlive()))
            {
                var gameObject = new GameObject(nameof(Scheduler));
                DontDestroyOnLoad(gameObject);
                cached = gameObject.AddComponent<Scheduler>();
            }

            instance = cached;
            return cached;
        }
    }

    /// <summary>The cached scheduler or null; never looks further and never creates.</summary>
    public static IScheduler? InstanceIfExist => instance;

    /// <summary>Tasks in the running list, in order; for diagnostics and tests.</summary>
    internal IReadOnlyList<SchedulerTask> RunningTasks
    {
        get
        {
            lock (lockobj)
            {
                return [.. schedulers];
            }
        }
    }

    public void ScheduleMethod(object target, Action selector) => ScheduleMethod(target, selector, 0f, false);

    public void ScheduleMethod(object target, Action selector, float pInterval, bool isNeedUnscaledDeltaTime)
    {
        lock (lockobj)
        {
            bool found = false;
            foreach (SchedulerTask task in Matching(target, selector))
            {
                // A task already unscheduled is on its way out; retiming it would silently drop this schedule.
                if (removeList.Contains(task))
                {
                    continue;
                }

                found = true;
                CustomDebug.Log(string.Format(
                    CultureInfo.InvariantCulture,
                    "Scheduler: update interval for method {0} from: {1} to: {2}",
                    Describe(selector),
                    task.Interval,
                    pInterval));
                task.Interval = pInterval;
                task.Elapsed = 0f;
            }

            if (!found)
            {
                addList.AddLast(NewTask(target, selector, pInterval, isNeedUnscaledDeltaTime, false));
            }
        }
    }

    public SchedulerTask CallMethodWithDelay(object target, Action selector, float delay, bool isNeedUnscaledDeltaTime)
    {
        lock (lockobj)
        {
            SchedulerTask task = NewTask(target, selector, delay, isNeedUnscaledDeltaTime, true);
            addList.AddLast(task);
            return task;
        }
    }

    public SchedulerTask CallMethodFromMainThread(object target, Action selector) => CallMethodWithDelay(target, selector, 0f, false);

    public void UnscheduleAllMethodForTarget(object target)
    {
        lock (lockobj)
        {
            foreach (SchedulerTask task in Matching(target, null))
            {
                removeList.AddLast(task);
            }
        }
    }

    public void UnscheduleMethod(object target, Action selector)
    {
        lock (lockobj)
        {
            foreach (SchedulerTask task in Matching(target, selector))
            {
                removeList.AddLast(task);
            }
        }
    }

    public void UnscheduleTask(SchedulerTask task)
    {
        ArgumentNullException.ThrowIfNull(task);
        lock (lockobj)
        {
            removeList.AddLast(task);
        }
    }

    public void PauseMethod(object target, Action selector) => SetPaused(target, selector, true);

    public void UnpauseMethod(object target, Action selector) => SetPaused(target, selector, false);

    public void PauseAllMethodForTarget(object target) => SetPaused(target, null, true);

    public void UnpauseAllMethodForTarget(object target) => SetPaused(target, null, false);

    /// <summary>Forgets the cached scheduler; for tests only.</summary>
    internal static void ResetInstance() => instance = null;

    protected override void Update()
    {
        // Merge the pending lists: adds before removals, so a task added and removed in one frame never runs.
        lock (lockobj)
        {
            foreach (SchedulerTask task in addList)
            {
                schedulers.AddLast(task);
            }

            addList.Clear();
            foreach (SchedulerTask task in removeList)
            {
                schedulers.Remove(task);
            }

            removeList.Clear();
        }

        float scaled = Time.DeltaTime;
        float unscaled = Time.UnscaledDeltaTime;

        // Walked outside the lock: only the merge above changes the running list, and it runs on this thread.
        for (LinkedListNode<SchedulerTask>? node = schedulers.First; node != null; node = node.Next)
        {
            SchedulerTask task = node.Value;
            try
            {
                task.CustomUpdate(task.IsNeedUnscaledDeltaTime ? unscaled : scaled);
            }
            catch (Exception e)
            {
                // Logged in every build: a task that fails at each start must leave a trace in a release log too.
                Log.Error("Scheduler: method " + Describe(task.Method) + " of " + task.Target + " failed: " + e);
            }
        }
    }

    private static string Describe(Action? callback) =>
        callback == null ? "null" : (callback.Method.DeclaringType?.Name ?? "?") + "." + callback.Method.Name;

    private SchedulerTask NewTask(object target, Action selector, float interval, bool unscaled, bool autoRemove) =>
        new(target, selector, interval, unscaled, autoRemove) { Owner = this };

    // Running tasks first, then waiting ones; the caller holds the lock.
    private List<SchedulerTask> Matching(object target, Action? selector)
    {
        var result = new List<SchedulerTask>();
        foreach (LinkedList<SchedulerTask> list in new[] { schedulers, addList })
        {
            foreach (SchedulerTask task in list)
            {
                if (ReferenceEquals(task.Target, target) && (selector == null || Equals(task.Method, selector)))
                {
                    result.Add(task);
                }
            }
        }

        return result;
    }

    // Taken although pausing is a main-thread call: posts from other threads may be appending to the waiting list.
    private void SetPaused(object target, Action? selector, bool paused)
    {
        lock (lockobj)
        {
            foreach (SchedulerTask task in Matching(target, selector))
            {
                task.Paused = paused;
            }
        }
    }
}
