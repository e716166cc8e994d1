namespace Anvilory.TestSupport;

/// <summary>Runs test code on a thread of its own.</summary>
public static class Worker
{
    /// <summary>How long a test waits for a worker or the Java thread.</summary>
    public static readonly TimeSpan Wait = TimeSpan.FromSeconds(5);

    /// <summary>Runs the action on a new thread and waits for it; its exception is rethrown here.</summary>
    /// <exception cref="TimeoutException">The thread did not end within <see cref="Wait"/>.</exception>
    public static void Run(Action action)
    {
        Exception? error = null;
        var thread = new Thread(() =>
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                error = e;
            }
        });
        thread.Start();
        if (!thread.Join(Wait))
        {
            throw new TimeoutException("The worker thread did not finish in time.");
        }

        if (error != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(error).Throw();
        }
    }
}
