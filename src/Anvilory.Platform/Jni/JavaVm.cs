namespace Anvilory.Platform.Jni;

/// <summary>
/// Which threads may call into Java. The engine's main thread and the Java side's own threads always may; any other
/// thread must attach for its calls. Attaches nest. Counts are kept so tests can see who attached. Any thread.
/// </summary>
public static class JavaVm
{
    [ThreadStatic]
    private static int attachDepth;

    [ThreadStatic]
    private static bool isJavaThread;

    private static int attachCount;
    private static int detachCount;
    private static readonly List<int> attachedThreadIds = [];

    /// <summary>Attaches made since the last reset.</summary>
    public static int AttachCount => Volatile.Read(ref attachCount);

    /// <summary>Detaches made since the last reset.</summary>
    public static int DetachCount => Volatile.Read(ref detachCount);

    /// <summary>Managed ids of the threads that attached, one entry per attach.</summary>
    public static IReadOnlyList<int> AttachedThreadIds
    {
        get
        {
            lock (attachedThreadIds)
            {
                return [.. attachedThreadIds];
            }
        }
    }

    public static bool IsCurrentThreadAttached => MainThread.IsMainThread || isJavaThread || attachDepth > 0;

    public static void AttachCurrentThread()
    {
        attachDepth++;
        Interlocked.Increment(ref attachCount);
        lock (attachedThreadIds)
        {
            attachedThreadIds.Add(Environment.CurrentManagedThreadId);
        }
    }

    /// <summary>Undoes one attach of this thread; detaching a thread that is not attached is an error, as on a device.</summary>
    public static void DetachCurrentThread()
    {
        if (attachDepth == 0)
        {
            throw new JavaException("java.lang.IllegalStateException", "thread " + Environment.CurrentManagedThreadId + " detached without an attach");
        }

        attachDepth--;
        Interlocked.Increment(ref detachCount);
    }

    /// <summary>Marks the calling thread as one of the Java side's own threads (attached for life).</summary>
    internal static void MarkJavaThread() => isJavaThread = true;

    internal static void Reset()
    {
        Interlocked.Exchange(ref attachCount, 0);
        Interlocked.Exchange(ref detachCount, 0);
        lock (attachedThreadIds)
        {
            attachedThreadIds.Clear();
        }
    }
}
