namespace Anvilory.Platform.Attribution;

/// <summary>
/// Stand-in of the attribution SDK. It records its configuration, session parameters, events, ad revenue, consent and
/// pause/resume calls so tests can read them. After a start, the back end's answer (an attribution id, and the
/// attribution when <see cref="NextAttribution"/> is set) arrives on a worker thread after <see cref="ReplyDelay"/>,
/// raising <see cref="AttributionChanged"/> there. Any thread (one lock).
/// </summary>
public static class AttributionSdk
{
    private static readonly object gate = new();
    private static readonly CallRecord<AttributionConfig> starts = new();
    private static readonly CallRecord<KeyValuePair<string, string>> sessionParameters = new();
    private static readonly CallRecord<AttributionEvent> events = new();
    private static readonly CallRecord<AttributionAdRevenue> adRevenues = new();
    private static readonly CallRecord<string> calls = new();
    private static string adid = string.Empty;
    private static string assignedAdid = NewAdid();
    private static AttributionInfo? attribution;
    private static AttributionInfo? nextAttribution;
    private static TimeSpan replyDelay = TimeSpan.FromMilliseconds(20);
    private static Task reply = Task.CompletedTask;

    /// <summary>Raised on a worker thread when the back end's answer has arrived.</summary>
    public static event Action<AttributionInfo?>? AttributionChanged;

    /// <summary>The id the back end hands out at the next start.</summary>
    public static string AssignedAdid
    {
        get { lock (gate) { return assignedAdid; } }
        set { lock (gate) { assignedAdid = value; } }
    }

    /// <summary>The attribution the back end hands out at the next start; none by default.</summary>
    public static AttributionInfo? NextAttribution
    {
        get { lock (gate) { return nextAttribution; } }
        set { lock (gate) { nextAttribution = value; } }
    }

    public static TimeSpan ReplyDelay
    {
        get { lock (gate) { return replyDelay; } }
        set { lock (gate) { replyDelay = value; } }
    }

    /// <summary>The id known to the SDK now; settable so tests can put the SDK in any state.</summary>
    public static string Adid
    {
        get { lock (gate) { return adid; } }
        set { lock (gate) { adid = value ?? string.Empty; } }
    }

    public static IReadOnlyList<AttributionConfig> Starts
    {
        get { lock (gate) { return starts.ToArray(); } }
    }

    public static IReadOnlyList<KeyValuePair<string, string>> SessionCallbackParameters
    {
        get { lock (gate) { return sessionParameters.ToArray(); } }
    }

    public static IReadOnlyList<AttributionEvent> Events
    {
        get { lock (gate) { return events.ToArray(); } }
    }

    public static IReadOnlyList<AttributionAdRevenue> AdRevenues
    {
        get { lock (gate) { return adRevenues.ToArray(); } }
    }

    /// <summary>"start", "consent:True", "pause", "resume" and so on, in call order.</summary>
    public static IReadOnlyList<string> Calls
    {
        get { lock (gate) { return calls.ToArray(); } }
    }

    public static void Start(AttributionConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        TimeSpan delay;
        lock (gate)
        {
            starts.Add(config);
            calls.Add("start");
            delay = replyDelay;
            reply = Task.Run(async () =>
            {
                await Task.Delay(delay).ConfigureAwait(false);
                AttributionInfo? answer;
                lock (gate)
                {
                    if (adid.Length == 0)
                    {
                        adid = assignedAdid;
                    }

                    attribution = nextAttribution ?? attribution;
                    answer = attribution;
                }

                AttributionChanged?.Invoke(answer);
            });
        }
    }

    /// <summary>Waits for the back end's answer to the last start.</summary>
    public static bool WaitForReply(TimeSpan timeout)
    {
        Task pending;
        lock (gate)
        {
            pending = reply;
        }

        return pending.Wait(timeout);
    }

    public static void AddSessionCallbackParameter(string key, string value)
    {
        lock (gate)
        {
            sessionParameters.Add(new KeyValuePair<string, string>(key, value));
        }
    }

    public static AttributionInfo? GetAttribution()
    {
        lock (gate)
        {
            calls.Add("attribution");
            return attribution;
        }
    }

    public static void TrackEvent(string token, IEnumerable<KeyValuePair<string, string>> callbackParameters)
    {
        ArgumentNullException.ThrowIfNull(token);
        var record = new AttributionEvent(token, callbackParameters.ToArray(), Environment.CurrentManagedThreadId);
        lock (gate)
        {
            events.Add(record);
            calls.Add("event:" + token);
        }
    }

    public static void TrackAdRevenue(AttributionAdRevenue revenue)
    {
        ArgumentNullException.ThrowIfNull(revenue);
        lock (gate)
        {
            adRevenues.Add(revenue);
            calls.Add("ad_revenue");
        }
    }

    public static void TrackMeasurementConsent(bool consent)
    {
        lock (gate)
        {
            calls.Add("consent:" + consent);
        }
    }

    public static void OnPause()
    {
        lock (gate)
        {
            calls.Add("pause");
        }
    }

    public static void OnResume()
    {
        lock (gate)
        {
            calls.Add("resume");
        }
    }

    /// <summary>Forgets every call and restores the defaults; waits briefly for a pending answer so it cannot land afterwards.</summary>
    public static void Reset()
    {
        WaitForReply(TimeSpan.FromSeconds(2));
        lock (gate)
        {
            starts.Clear();
            sessionParameters.Clear();
            events.Clear();
            adRevenues.Clear();
            calls.Clear();
            adid = string.Empty;
            assignedAdid = NewAdid();
            attribution = null;
            nextAttribution = null;
            replyDelay = TimeSpan.FromMilliseconds(20);
            reply = Task.CompletedTask;
            AttributionChanged = null;
        }
    }

    private static string NewAdid() => Guid.NewGuid().ToString("N");
}
