namespace Anvilory.Framework.Online.Http;

/// <summary>Waits and main-thread posting for the online modules. Continuations resume on the caller's synchronization context.</summary>
public static class TaskExtensions
{
    public const string NoContextMessage = "Current SynchronizationContext is null.";

    // How often the wait for the network looks at the engine's reachability.
    private const int ReachabilityCheckMilliseconds = 1000;

    /// <summary>Waits the time on the given clock (the system's by default), or until the token is cancelled; never fails.</summary>
    public static async Task DelayWithoutException(int milliseconds, CancellationToken token, TimeProvider? time = null)
    {
        if (token.IsCancellationRequested)
        {
            return;
        }

        try
        {
            await Task.Delay(TimeSpan.FromMilliseconds(milliseconds), time ?? EngineClock.Current, token);
        }
        catch (Exception e) when (e is OperationCanceledException or ArgumentOutOfRangeException or ObjectDisposedException)
        {
        }
    }

    /// <summary>Completes once the engine reports any internet reachability, checking every second; a cancellation fails it.</summary>
    public static async Task WaitForInternetReachableAsync(CancellationToken token, TimeProvider? time = null)
    {
        while (Application.InternetReachability == NetworkReachability.NotReachable)
        {
            await Task.Delay(TimeSpan.FromMilliseconds(ReachabilityCheckMilliseconds), time ?? EngineClock.Current, token);
        }
    }

    /// <summary>The calling thread's synchronization context.</summary>
    /// <exception cref="InvalidOperationException">The thread has none (also logged as an error).</exception>
    public static SynchronizationContext GetSynchronizationContext()
    {
        SynchronizationContext? context = SynchronizationContext.Current;
        if (context == null)
        {
            Log.Error(NoContextMessage);
            throw new InvalidOperationException(NoContextMessage);
        }

        return context;
    }

    /// <summary>Queues the call on the calling thread's context; a null action does nothing.</summary>
    public static void PostToOnMainThread<T>(Action<T>? action, T value)
    {
        if (action == null)
        {
            return;
        }

        GetSynchronizationContext().Post(_ => action(value), null);
    }

    public static void PostToOnMainThread<T1, T2>(Action<T1, T2>? action, T1 first, T2 second)
    {
        if (action == null)
        {
            return;
        }

        GetSynchronizationContext().Post(_ => action(first, second), null);
    }
}
