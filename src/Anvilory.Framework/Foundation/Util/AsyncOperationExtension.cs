using System.Collections;
using Anvilory.Framework.Foundation.Util.Assets;

namespace Anvilory.Framework.Foundation.Util;

/// <summary>
/// Runs per-frame routines on the shared host component for code without a component of its own. The first step runs
/// inside the start call, then one step per frame; a step that throws ends the routine (logged). Main thread.
/// </summary>
public static class AsyncOperationExtension
{
    private static readonly List<Routine> allRoutines = [];

    static AsyncOperationExtension()
    {
        EngineRuntime.Resetting += allRoutines.Clear;
    }

    /// <summary>Advances the iterator once per frame (whatever it yields) and calls back when it is exhausted; null when there is no host.</summary>
    public static Routine? StartRoutine(IEnumerator task, Action? finishCallback)
    {
        ArgumentNullException.ThrowIfNull(task);
        return Start(RunTaskInner(task, finishCallback));
    }

    /// <summary>Waits for the resource load to finish, then calls back.</summary>
    public static Routine? StartRoutine(ResourceRequest task, Action? finishCallback)
    {
        ArgumentNullException.ThrowIfNull(task);
        return Start(RunTaskDone(() => task.IsDone, finishCallback));
    }

    /// <summary>Waits for the file request to finish, then calls back.</summary>
    public static Routine? StartRoutine(StreamingRequest task, Action? finishCallback)
    {
        ArgumentNullException.ThrowIfNull(task);
        return Start(RunTaskDone(() => task.IsDone, finishCallback));
    }

    /// <summary>Stops a routine started here; null, unknown or already stopped handles do nothing.</summary>
    public static void StopRoutine(Routine? routine)
    {
        if (routine == null || !allRoutines.Remove(routine))
        {
            return;
        }

        SharedBehaviour? host = SharedBehaviour.InstanceIfExist;
        if (host != null)
        {
            host.StopRoutine(routine);
        }
    }

    private static Routine? Start(IEnumerator wrapper)
    {
        SharedBehaviour? host = SharedBehaviour.Instance;
        if (host == null)
        {
            CustomDebug.LogWarning("AsyncOperationExtension: no host for the routine");
            return null;
        }

        Routine routine = host.StartRoutine(wrapper);
        allRoutines.Add(routine);
        return routine;
    }

    private static IEnumerator RunTaskInner(IEnumerator task, Action? finishCallback)
    {
        while (task.MoveNext())
        {
            // The wrapped iterator's own waits are ignored: it is advanced once per frame.
            yield return null;
        }

        finishCallback?.Invoke();
    }

    private static IEnumerator RunTaskDone(Func<bool> isDone, Action? finishCallback)
    {
        while (!isDone())
        {
            yield return null;
        }

        finishCallback?.Invoke();
    }
}
