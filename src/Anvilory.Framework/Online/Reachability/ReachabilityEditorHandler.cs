using System.Diagnostics.CodeAnalysis;

namespace Anvilory.Framework.Online.Reachability;

/// <summary>The polling loop of <see cref="ReachabilityEditor"/>; reports a change of the engine's value only.</summary>
public sealed class ReachabilityEditorHandler : IDisposable
{
    /// <summary>Seconds between checks.</summary>
    public const double NetworkReachabilityCheckFrequency = 1.0;

    private readonly TimeProvider time;
    private NetworkReachability applicationNetworkReachability;
    private CancellationTokenSource? cancellationTokenSource;
    private ReachabilityEditor? reachability;

    /// <param name="time">The clock the checks wait on; the system's by default.</param>
    public ReachabilityEditorHandler(TimeProvider? time = null)
    {
        this.time = time ?? EngineClock.Current;
    }

    /// <summary>The last engine value seen; setting a different one reports it.</summary>
    public NetworkReachability ApplicationNetworkReachability
    {
        get => applicationNetworkReachability;
        set
        {
            if (value == applicationNetworkReachability)
            {
                return;
            }

            applicationNetworkReachability = value;
            reachability?.InternetReachabilityChanged(value);
        }
    }

    /// <summary>Records the engine's current value and starts checking it every second.</summary>
    public void Initialize(ReachabilityEditor reachabilityEditor)
    {
        reachability = reachabilityEditor;
        applicationNetworkReachability = Application.InternetReachability;
        cancellationTokenSource = new CancellationTokenSource();
        _ = CheckNetworkReachability(cancellationTokenSource.Token, NetworkReachabilityCheckFrequency);
    }

    /// <summary>Until cancelled: takes the engine's value, then waits <paramref name="frequency"/> seconds.</summary>
    [SuppressMessage("Design", "CA1068", Justification = "The polling loop's arguments keep the order its callers know.")]
    public async Task CheckNetworkReachability(CancellationToken token, double frequency)
    {
        try
        {
            while (!token.IsCancellationRequested)
            {
                ApplicationNetworkReachability = Application.InternetReachability;
                await Task.Delay(TimeSpan.FromSeconds(frequency), time, token);
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    public void StopChecking() => cancellationTokenSource?.Cancel();

    /// <summary>Stops the checks and releases the token source.</summary>
    public void Dispose()
    {
        StopChecking();
        cancellationTokenSource?.Dispose();
        cancellationTokenSource = null;
    }
}
