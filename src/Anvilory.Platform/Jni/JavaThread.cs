using System.Collections.Concurrent;

namespace Anvilory.Platform.Jni;

/// <summary>
/// The Java side's own callback thread: work posted here runs in order on one background thread that counts as
/// attached, the way a device's plug-ins call back. An error in one item is logged and the thread goes on.
/// </summary>
public static class JavaThread
{
    private static readonly BlockingCollection<Action> queue = [];
    private static readonly object idleGate = new();
    private static int pending;
    private static int threadId;

    static JavaThread()
    {
        var thread = new Thread(Run) { IsBackground = true, Name = "JavaCallbacks" };
        thread.Start();
    }

    /// <summary>Managed id of the callback thread.</summary>
    public static int ManagedThreadId => Volatile.Read(ref threadId);

    public static bool IsCurrentThread => Environment.CurrentManagedThreadId == ManagedThreadId;

    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (idleGate)
        {
            pending++;
        }

        queue.Add(action);
    }

    /// <summary>Waits until everything posted so far has run; false on time-out. Never call it from the callback thread.</summary>
    public static bool WaitIdle(TimeSpan timeout)
    {
        if (IsCurrentThread)
        {
            throw new InvalidOperationException("The callback thread cannot wait for itself.");
        }

        DateTime deadline = DateTime.UtcNow + timeout;
        lock (idleGate)
        {
            while (pending > 0)
            {
                TimeSpan left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !Monitor.Wait(idleGate, left))
                {
                    return pending == 0;
                }
            }

            return true;
        }
    }

    private static void Run()
    {
        Volatile.Write(ref threadId, Environment.CurrentManagedThreadId);
        JavaVm.MarkJavaThread();
        foreach (Action action in queue.GetConsumingEnumerable())
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
            finally
            {
                lock (idleGate)
                {
                    pending--;
                    Monitor.PulseAll(idleGate);
                }
            }
        }
    }
}
