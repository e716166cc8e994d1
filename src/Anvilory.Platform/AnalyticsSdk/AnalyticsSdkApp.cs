namespace Anvilory.Platform.AnalyticsSdk;

/// <summary>
/// Stand-in of the analytics and crash-reporting SDK's core and analytics parts. It records the latest calls so tests can
/// read them; the dependency check finishes on a worker thread. Any thread (one lock).
/// </summary>
public static class AnalyticsSdkApp
{
    private static readonly TimeSpan checkDuration = TimeSpan.FromMilliseconds(5);
    private static readonly object gate = new();
    private static readonly CallRecord<SdkEvent> events = new();
    private static readonly CallRecord<(string Name, string? Value)> userProperties = new();
    private static readonly List<bool> collectionSwitches = [];
    private static DependencyStatus dependencyStatus = DependencyStatus.Available;
    private static string? userId;
    private static bool hasDefaultApp;
    private static SdkLogLevel logLevel = SdkLogLevel.Info;
    private static int dependencyChecks;
    private static int dependencyCheckThreadId;

    /// <summary>What the next dependency checks answer; Available unless a test changes it.</summary>
    public static DependencyStatus DependencyStatus
    {
        get { lock (gate) { return dependencyStatus; } }
        set { lock (gate) { dependencyStatus = value; } }
    }

    public static int DependencyChecks
    {
        get { lock (gate) { return dependencyChecks; } }
    }

    /// <summary>The thread on which the last dependency check finished.</summary>
    public static int DependencyCheckThreadId
    {
        get { lock (gate) { return dependencyCheckThreadId; } }
    }

    public static bool HasDefaultApp
    {
        get { lock (gate) { return hasDefaultApp; } }
    }

    public static SdkLogLevel LogLevel
    {
        get { lock (gate) { return logLevel; } }
        set { lock (gate) { logLevel = value; } }
    }

    /// <summary>Every value given to the collection switch, in order.</summary>
    public static IReadOnlyList<bool> CollectionSwitches
    {
        get { lock (gate) { return collectionSwitches.ToArray(); } }
    }

    public static bool IsCollectionEnabled
    {
        get { lock (gate) { return collectionSwitches.Count > 0 && collectionSwitches[^1]; } }
    }

    public static IReadOnlyList<SdkEvent> Events
    {
        get { lock (gate) { return events.ToArray(); } }
    }

    /// <summary>The user properties set (the latest <see cref="CallRecord{T}.Limit"/>), in order.</summary>
    public static IReadOnlyList<(string Name, string? Value)> UserProperties
    {
        get { lock (gate) { return userProperties.ToArray(); } }
    }

    public static string? UserId
    {
        get { lock (gate) { return userId; } }
    }

    /// <summary>Checks the SDK's dependencies; the task completes on a pool thread after a few milliseconds.</summary>
    public static Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        DependencyStatus answer;
        lock (gate)
        {
            dependencyChecks++;
            answer = dependencyStatus;
        }

        return Task.Run(async () =>
        {
            await Task.Delay(checkDuration).ConfigureAwait(false);
            lock (gate)
            {
                hasDefaultApp |= answer == DependencyStatus.Available;
                dependencyCheckThreadId = Environment.CurrentManagedThreadId;
            }

            return answer;
        });
    }

    public static void SetAnalyticsCollectionEnabled(bool enabled)
    {
        lock (gate)
        {
            collectionSwitches.Add(enabled);
        }
    }

    public static void LogEvent(string name, params SdkParameter[] parameters)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (gate)
        {
            events.Add(new SdkEvent(name, parameters.ToArray(), Environment.CurrentManagedThreadId));
        }
    }

    public static void SetUserProperty(string name, string? value)
    {
        lock (gate)
        {
            userProperties.Add((name, value));
        }
    }

    public static void SetUserId(string? id)
    {
        lock (gate)
        {
            userId = id;
        }
    }

    /// <summary>Forgets every call and restores the defaults.</summary>
    public static void Reset()
    {
        lock (gate)
        {
            events.Clear();
            userProperties.Clear();
            collectionSwitches.Clear();
            dependencyStatus = DependencyStatus.Available;
            userId = null;
            hasDefaultApp = false;
            logLevel = SdkLogLevel.Info;
            dependencyChecks = 0;
            dependencyCheckThreadId = 0;
        }
    }
}
