namespace Anvilory.Engine.Loop;

/// <summary>Identity of the engine's main (loop) thread and a way to hand work to it from any thread.</summary>
public static class MainThread
{
    private static MainThreadContext? context;

    /// <summary>Managed id of the loop thread; 0 before the engine started.</summary>
    public static int ManagedThreadId => context?.ThreadId ?? 0;

    /// <summary>True when called on the loop thread.</summary>
    public static bool IsMainThread => context != null && Environment.CurrentManagedThreadId == context.ThreadId;

    /// <summary>The loop's synchronization context, or null before the engine started.</summary>
    public static MainThreadContext? Context => context;

    /// <summary>Queues an action for the next frame's synchronization phase; safe from any thread.</summary>
    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        MainThreadContext ctx = context ?? throw new InvalidOperationException("The engine loop has not been started.");
        ctx.Post(static s => ((Action)s!)(), action);
    }

    /// <summary>Makes the calling thread the main thread and installs the engine's synchronization context on it.</summary>
    internal static void Install()
    {
        context = new MainThreadContext(Environment.CurrentManagedThreadId);
        SynchronizationContext.SetSynchronizationContext(context);
    }

    internal static void Pump() => context?.Pump();

    internal static void Reset()
    {
        if (context != null && SynchronizationContext.Current == context)
        {
            SynchronizationContext.SetSynchronizationContext(null);
        }

        context = null;
    }
}
