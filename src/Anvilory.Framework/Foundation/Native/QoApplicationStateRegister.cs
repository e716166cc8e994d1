using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Foundation.Native;

/// <summary>
/// The application's background/foreground changes, from the activity's visibility callback. Going to the background
/// (true) is raised at once on the Java callback thread, during the native call; coming back (false) is raised on the
/// main thread at the next scheduler step. Handlers of the background change must hand engine work to the main thread.
/// </summary>
public static class QoApplicationStateRegister
{
    private static readonly object eventSubscriberLock = new();
    private static Action<bool>? onApplicationEnteredBackground;
    private static bool isInitialized;

    static QoApplicationStateRegister()
    {
        EngineSingletonRegistry.Track(() =>
        {
            lock (eventSubscriberLock)
            {
                onApplicationEnteredBackground = null;
                isInitialized = false;
            }
        });
    }

    /// <summary>True: entered the background. The first handler hooks the activity's callback once for the process.</summary>
    public static event Action<bool> OnApplicationEnteredBackground
    {
        add
        {
            lock (eventSubscriberLock)
            {
                if (!isInitialized)
                {
                    QoActivity.OnChangeVisibleState += ApplicationChangedState;
                    isInitialized = true;
                }

                Swap(value, add: true);
            }
        }

        remove
        {
            lock (eventSubscriberLock)
            {
                Swap(value, add: false);
            }
        }
    }

    // No lock: a raise on the Java thread reads the whole list as it was swapped in.
    private static void ApplicationChangedState(bool isVisible)
    {
        Action<bool>? handlers = Volatile.Read(ref onApplicationEnteredBackground);
        handlers?.Invoke(!isVisible);
    }

    private static void Swap(Action<bool>? handler, bool add)
    {
        Action<bool>? current = Volatile.Read(ref onApplicationEnteredBackground);
        while (true)
        {
            Action<bool>? next = add ? current + handler : current - handler;
            Action<bool>? seen = Interlocked.CompareExchange(ref onApplicationEnteredBackground, next, current);
            if (ReferenceEquals(seen, current))
            {
                return;
            }

            current = seen;
        }
    }
}
