using System.Globalization;

namespace Anvilory.Platform.Mediation;

/// <summary>
/// Stand-in of the ad-mediation service: start-up (answered on a worker thread), consent, targeting, and the banner,
/// interstitial and rewarded formats (answered on the main thread after a latency in unscaled engine time). Every call
/// is recorded for tests; <see cref="Simulation"/> scripts the answers. Calls may come from any thread.
/// </summary>
public static partial class MediationSdk
{
    private static readonly object gate = new();
    private static readonly CallRecord<MediationCall> calls = new();
    private static readonly List<PendingAction> pending = [];
    private static int generation;
    private static string sdkKey = string.Empty;
    private static bool hasUserConsent;
    private static bool? consentAccepted;
    private static MediationSdkConfiguration? configuration;
    private static string[] targetingKeywords = [];
    private static string[]? networkDataProcessingOptions;
    private static MediationRunner? runner;
    private static List<Action>? spareDue;
    private static MediationConsentWindow? consentWindow;

    /// <summary>The service has started; raised on a worker thread with its configuration.</summary>
    public static event Action<MediationSdkConfiguration>? OnSdkInitializedEvent;

    public static MediationSimulation Simulation { get; private set; } = new();

    /// <summary>The calls since the last reset (the latest <see cref="CallRecord{T}.Limit"/>), in order.</summary>
    public static IReadOnlyList<MediationCall> Calls
    {
        get
        {
            lock (gate)
            {
                return [.. calls];
            }
        }
    }

    public static string SdkKey
    {
        get
        {
            lock (gate)
            {
                return sdkKey;
            }
        }
    }

    /// <summary>The configuration reported at start-up; null until the service has started.</summary>
    public static MediationSdkConfiguration? Configuration
    {
        get
        {
            lock (gate)
            {
                return configuration;
            }
        }
    }

    public static bool IsInitialized => Configuration is { IsSuccessfullyInitialized: true };

    public static bool HasUserConsent
    {
        get
        {
            lock (gate)
            {
                return hasUserConsent;
            }
        }
    }

    /// <summary>The shared targeting keywords, in order.</summary>
    public static IReadOnlyList<string> TargetingKeywords
    {
        get
        {
            lock (gate)
            {
                return [.. targetingKeywords];
            }
        }
    }

    /// <summary>The data-processing options last handed to the ad network's privacy settings; null when never set.</summary>
    public static IReadOnlyList<string>? NetworkDataProcessingOptions
    {
        get
        {
            lock (gate)
            {
                return networkDataProcessingOptions is null ? null : [.. networkDataProcessingOptions];
            }
        }
    }

    /// <summary>Name of the shared user segment; never set by the game.</summary>
    public static string? UserSegmentName => Simulation.UserSegmentName;

    public static bool HasSupportedCmp => Simulation.HasSupportedCmp;

    /// <summary>The open consent window, or null. Main thread.</summary>
    public static MediationConsentWindow? ConsentWindow => consentWindow != null && consentWindow.IsAlive() ? consentWindow : null;

    public static IReadOnlyList<MediationCall> CallsOf(string method)
    {
        lock (gate)
        {
            return calls.Where(c => c.Method == method).ToList();
        }
    }

    public static void SetSdkKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        Record(nameof(SetSdkKey), "<key>");
        lock (gate)
        {
            sdkKey = key;
        }
    }

    /// <summary>Starts the service; <see cref="OnSdkInitializedEvent"/> follows on a worker thread. Without a key the start fails.</summary>
    public static void InitializeSdk()
    {
        Record(nameof(InitializeSdk));
        int started;
        MediationSdkConfiguration reported;
        lock (gate)
        {
            started = generation;
            reported = sdkKey.Length == 0
                ? new MediationSdkConfiguration(ConsentFlowUserGeography.Unknown, string.Empty, false)
                : new MediationSdkConfiguration(Simulation.Geography, Simulation.CountryCode, true);
        }

        if (!reported.IsSuccessfullyInitialized)
        {
            Log.Warning("MEDIATION: started without an SDK key; no ads will load");
        }

        int delay = Math.Max(0, Simulation.InitializationMilliseconds);
        var thread = new Thread(() =>
        {
            Thread.Sleep(delay);
            Action<MediationSdkConfiguration>? handlers;
            lock (gate)
            {
                if (started != generation)
                {
                    return;
                }

                configuration = reported;
                handlers = OnSdkInitializedEvent;
            }

            handlers?.Invoke(reported);
        })
        {
            IsBackground = true,
            Name = "MediationSdkStart",
        };
        thread.Start();
    }

    public static void SetHasUserConsent(bool value)
    {
        Record(nameof(SetHasUserConsent), value);
        lock (gate)
        {
            hasUserConsent = value;
        }
    }

    public static bool IsTablet() => Simulation.IsTablet;

    public static void SetTargetingKeywords(IEnumerable<string> keywords)
    {
        ArgumentNullException.ThrowIfNull(keywords);
        string[] copy = [.. keywords];
        Record(nameof(SetTargetingKeywords), string.Join(",", copy));
        lock (gate)
        {
            targetingKeywords = copy;
        }
    }

    /// <summary>The data-processing options of the ad network that honours limited data use (country and state codes as it defines them).</summary>
    public static void SetNetworkDataProcessingOptions(IEnumerable<string> options, int country, int state)
    {
        ArgumentNullException.ThrowIfNull(options);
        string[] copy = [.. options];
        Record(nameof(SetNetworkDataProcessingOptions), string.Join(",", copy), country, state);
        lock (gate)
        {
            networkDataProcessingOptions = copy;
        }
    }

    public static void ShowMediationDebugger() => Record(nameof(ShowMediationDebugger));

    /// <summary>
    /// Opens the consent window; <paramref name="onCompleted"/> gets the window's error or null when it closes, on the
    /// main thread. The window is built on the main thread, so this may be called from any thread.
    /// </summary>
    public static void ShowCmpForExistingUser(Action<MediationCmpError?> onCompleted)
    {
        ArgumentNullException.ThrowIfNull(onCompleted);
        Record(nameof(ShowCmpForExistingUser));
        int started;
        lock (gate)
        {
            started = generation;
        }

        void Open()
        {
            lock (gate)
            {
                if (started != generation)
                {
                    return;
                }
            }

            consentWindow = MediationConsentWindow.Open(onCompleted);
            if (Simulation.AutoConsentAnswer is { } answer)
            {
                MediationConsentWindow window = consentWindow;
                Schedule(0f, () => window.Answer(answer));
            }
        }

        if (MainThread.IsMainThread)
        {
            Open();
        }
        else
        {
            MainThread.Post(Open);
        }
    }

    /// <summary>The consent platform's answer for one vendor of its additional-consent list: true, false or null when unknown.</summary>
    public static bool? GetAdditionalConsentStatus(int vendorId)
    {
        Record(nameof(GetAdditionalConsentStatus), vendorId);
        if (Simulation.TryGetVendorStatus(vendorId, out bool? scripted))
        {
            return scripted;
        }

        lock (gate)
        {
            return consentAccepted;
        }
    }

    /// <summary>Forgets every call, ad, handler and script; a start-up still on its way is dropped. Main thread.</summary>
    public static void Reset()
    {
        lock (gate)
        {
            generation++;
            calls.Clear();
            pending.Clear();
            units.Clear();
            sdkKey = string.Empty;
            hasUserConsent = false;
            consentAccepted = null;
            configuration = null;
            targetingKeywords = [];
            networkDataProcessingOptions = null;
            OnSdkInitializedEvent = null;
            Simulation = new MediationSimulation();
            Banner = new MediationAdEvents();
            Interstitial = new MediationAdEvents();
            Rewarded = new MediationAdEvents();
            creativeCounter = 0;
        }

        runner = null;
        consentWindow = null;
        currentAd = null;
    }

    internal static void RecordConsentAnswer(bool accepted)
    {
        lock (gate)
        {
            consentAccepted = accepted;
        }
    }

    /// <summary>Runs the action on the main thread after the delay in unscaled seconds; 0 runs it on the next frame.</summary>
    internal static void Schedule(float seconds, Action action)
    {
        lock (gate)
        {
            pending.Add(new PendingAction(seconds, action, generation));
        }

        if (MainThread.IsMainThread)
        {
            EnsureRunner();
        }
        else
        {
            MainThread.Post(EnsureRunner);
        }
    }

    internal static void Tick(float unscaledDeltaTime)
    {
        // One list serves every frame; taken while in use, so an action that ticks again gets its own.
        List<Action> due = spareDue ?? [];
        spareDue = null;
        lock (gate)
        {
            for (int i = 0; i < pending.Count; i++)
            {
                PendingAction entry = pending[i];
                if (entry.Generation != generation)
                {
                    pending.RemoveAt(i--);
                    continue;
                }

                entry.Remaining -= unscaledDeltaTime;
                if (entry.Remaining <= 0f)
                {
                    due.Add(entry.Action);
                    pending.RemoveAt(i--);
                }
            }
        }

        foreach (Action action in due)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }

        due.Clear();
        spareDue = due;
    }

    private static void EnsureRunner()
    {
        if (runner != null && runner.IsAlive())
        {
            return;
        }

        var go = new GameObject("MediationSdk");
        EngineObject.DontDestroyOnLoad(go);
        runner = go.AddComponent<MediationRunner>();
    }

    private static void Record(string method, params object?[] arguments)
    {
        var call = new MediationCall(method, arguments, MainThread.IsMainThread, MainThread.IsMainThread ? Time.UnscaledTimeAsDouble : double.NaN);
        lock (gate)
        {
            calls.Add(call);
        }
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    private sealed class PendingAction(float remaining, Action action, int generation)
    {
        public float Remaining { get; set; } = remaining;

        public Action Action { get; } = action;

        public int Generation { get; } = generation;
    }
}
