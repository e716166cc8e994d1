using Anvilory.Framework.Foundation.Util;
using Anvilory.Platform.Jni;

namespace Anvilory.Framework.Foundation.Scheduling;

/// <summary>
/// Records the main thread once before the first scene and wraps calls into Java made from other threads in an
/// attach to the Java VM. Until the record exists every thread counts as the main thread.
/// </summary>
public sealed class ThreadDispatcher : Behaviour
{
    private static ThreadDispatcher? instance;

    private Thread? mainThread;

    static ThreadDispatcher()
    {
        EngineSingletonRegistry.Track(() => instance = null);
    }

    /// <summary>Before the first scene: makes the hidden "ThreadDispatcher" object, kept across scene loads, unless a live one exists.</summary>
    public static void Initialize()
    {
        if (instance.IsAlive())
        {
            return;
        }

        var gameObject = new GameObject(nameof(ThreadDispatcher));
        instance = gameObject.AddComponent<ThreadDispatcher>();
        DontDestroyOnLoad(gameObject);
    }

    /// <summary>True when nothing is recorded yet (no live dispatcher), else whether <paramref name="thread"/> is the recorded main thread.</summary>
    public static bool IsMainThread(Thread thread)
    {
        ThreadDispatcher? dispatcher = instance;
        if (!dispatcher.IsAlive() || dispatcher!.mainThread == null)
        {
            return true;
        }

        return thread == dispatcher.mainThread;
    }

    /// <summary>Runs the callback; off the main thread, inside an attach that is undone when it returns or throws.</summary>
    public static void CheckThreadAttach(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (IsMainThread(Thread.CurrentThread))
        {
            callback();
            return;
        }

        JavaVm.AttachCurrentThread();
        try
        {
            callback();
        }
        finally
        {
            JavaVm.DetachCurrentThread();
        }
    }

    protected override void Awake()
    {
        mainThread = Thread.CurrentThread;
    }
}
