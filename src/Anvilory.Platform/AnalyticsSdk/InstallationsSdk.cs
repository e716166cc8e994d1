namespace Anvilory.Platform.AnalyticsSdk;

/// <summary>
/// Stand-in of the SDK's installation id: a request completes on a worker thread after <see cref="FetchDelay"/>, with
/// the id, or faulted when <see cref="FailNextFetch"/> is set. Any thread.
/// </summary>
public static class InstallationsSdk
{
    private static readonly object gate = new();
    private static string installationId = NewId();
    private static TimeSpan fetchDelay = TimeSpan.FromMilliseconds(20);
    private static bool failNextFetch;

    public static string InstallationId
    {
        get { lock (gate) { return installationId; } }
        set { lock (gate) { installationId = value; } }
    }

    public static TimeSpan FetchDelay
    {
        get { lock (gate) { return fetchDelay; } }
        set { lock (gate) { fetchDelay = value; } }
    }

    /// <summary>The next request faults instead of answering.</summary>
    public static bool FailNextFetch
    {
        get { lock (gate) { return failNextFetch; } }
        set { lock (gate) { failNextFetch = value; } }
    }

    public static Task<string> GetIdAsync()
    {
        TimeSpan delay;
        bool fail;
        string id;
        lock (gate)
        {
            delay = fetchDelay;
            fail = failNextFetch;
            failNextFetch = false;
            id = installationId;
        }

        return Task.Run(async () =>
        {
            await Task.Delay(delay).ConfigureAwait(false);
            if (fail)
            {
                throw new InvalidOperationException("The installation id could not be fetched.");
            }

            return id;
        });
    }

    public static void Reset()
    {
        lock (gate)
        {
            installationId = NewId();
            fetchDelay = TimeSpan.FromMilliseconds(20);
            failNextFetch = false;
        }
    }

    private static string NewId() => Guid.NewGuid().ToString("N")[..22];
}
