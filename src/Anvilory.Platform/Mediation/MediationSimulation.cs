namespace Anvilory.Platform.Mediation;

/// <summary>
/// How the mediation stand-in behaves: start-up latency, the player's geography, load latency and failures, ad
/// lengths, revenue and the consent platform's answers. Times are seconds of unscaled engine time unless named
/// otherwise. Set it before the calls it should affect; a reset of the stand-in brings back the defaults.
/// </summary>
public sealed class MediationSimulation
{
    private readonly object gate = new();
    private readonly Dictionary<string, Queue<MediationErrorInfo>> failures = new(StringComparer.Ordinal);
    private readonly Dictionary<int, bool?> vendorStatuses = [];

    /// <summary>Wall-clock delay of the start-up on its worker thread, in milliseconds.</summary>
    public int InitializationMilliseconds { get; set; } = 20;

    public ConsentFlowUserGeography Geography { get; set; } = ConsentFlowUserGeography.Other;

    public string CountryCode { get; set; } = "US";

    public bool IsTablet { get; set; }

    public float LoadLatencySeconds { get; set; } = 0.5f;

    /// <summary>How long an interstitial runs before its close button appears.</summary>
    public float InterstitialCloseDelaySeconds { get; set; } = 5f;

    /// <summary>How long a rewarded ad must run before it pays out and its close button appears.</summary>
    public float RewardedDurationSeconds { get; set; } = 15f;

    public float BannerRefreshSeconds { get; set; } = 30f;

    /// <summary>Revenue of each impression, in dollars.</summary>
    public double Revenue { get; set; } = 0.0015;

    public string NetworkName { get; set; } = "Simulated Network";

    public string? UserSegmentName { get; set; }

    public bool HasSupportedCmp { get; set; } = true;

    /// <summary>When set, an opened consent window gives this answer by itself on the next frame.</summary>
    public MediationConsentAnswer? AutoConsentAnswer { get; set; }

    /// <summary>Makes the next <paramref name="count"/> loads of the unit fail with the message.</summary>
    public void FailNextLoads(string adUnitId, int count, string message = "No Fill")
    {
        ArgumentNullException.ThrowIfNull(adUnitId);
        lock (gate)
        {
            if (!failures.TryGetValue(adUnitId, out Queue<MediationErrorInfo>? queue))
            {
                queue = new Queue<MediationErrorInfo>();
                failures[adUnitId] = queue;
            }

            for (int i = 0; i < count; i++)
            {
                queue.Enqueue(new MediationErrorInfo(204, message, "Waterfall: no network filled"));
            }
        }
    }

    /// <summary>Fixes the additional-consent answer for one vendor, whatever the consent window says; null means unknown.</summary>
    public void SetAdditionalConsentStatus(int vendorId, bool? status)
    {
        lock (gate)
        {
            vendorStatuses[vendorId] = status;
        }
    }

    internal bool TryTakeFailure(string adUnitId, out MediationErrorInfo error)
    {
        lock (gate)
        {
            if (failures.TryGetValue(adUnitId, out Queue<MediationErrorInfo>? queue) && queue.Count > 0)
            {
                error = queue.Dequeue();
                return true;
            }
        }

        error = null!;
        return false;
    }

    internal bool TryGetVendorStatus(int vendorId, out bool? status)
    {
        lock (gate)
        {
            return vendorStatuses.TryGetValue(vendorId, out status);
        }
    }
}

/// <summary>The player's answer in the consent window: accepted or rejected, or an error of the window.</summary>
public sealed record MediationConsentAnswer(bool Accepted, MediationCmpError? Error = null);
