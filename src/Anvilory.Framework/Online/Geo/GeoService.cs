/*
 * Finds the player's country through an HTTP lookup and stores its code in the statistics manager
 * as a start-up step. InitializeService fetches that manager and turns the true or false from
 * Initialize into a completion or a warning. Initialize answers at once when there is nothing to
 * ask or no way to ask; otherwise it starts Request. Request sends the call and gives the outcome
 * to Finish through the scheduler, and Finish judges it with ReadReply before calling back.
 */
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts;
using Anvilory.Framework.Foundation.Contracts.Initialization;
using Anvilory.Framework.Foundation.Contracts.Online;
using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Framework.Foundation.Startup;
using Anvilory.Framework.Online.Http;
using Anvilory.Framework.Online.Reachability;
using Newtonsoft.Json;

namespace Anvilory.Framework.Online.Geo;

/// <summary>
/// Fills the statistics' country code once per installation from the geo service. Never blocks start-up: no network or a
/// failed request ends its step with a warning. The reply is handled on the main thread through the scheduler.
/// </summary>
[InitQueueService(-5, typeof(IGeoService))]
public sealed class GeoService : IGeoService, IInitializableService
{
    public const string GeoUrl = "/geo";

    public const string NoCredentialMessage = "[Geo] No credential is set; the country lookup is unavailable and sends nothing.";

    /// <summary>The geo service's base URL (a setting).</summary>
    public static string Endpoint => GeoServiceSettings.Instance.endpoint;

    // A secret: only ever put into the request header.
    private static string AuthKey => GeoServiceSettings.Instance.authKey;

    public void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback)
    {
        IStatisticsManager? statisticsManager = container.GetService<IStatisticsManager>();
        if (statisticsManager == null)
        {
            // A missing statistics manager is reported as Failed, while an unsuccessful lookup
            // below gives only a Warning.
            onErrorCallback(this, InitializationStatus.Failed);
            return;
        }

        Initialize(statisticsManager, ok =>
        {
            if (ok)
            {
                onCompleteCallback();
            }
            else
            {
                onErrorCallback(this, InitializationStatus.Warning);
            }
        });
    }

    public void Initialize(IStatisticsManager statisticsManager, Action<bool>? onComplete)
    {
        ArgumentNullException.ThrowIfNull(statisticsManager);
        // A stored code is what limits the lookup to once: it counts as success and no request is
        // made.
        if (!string.IsNullOrEmpty(statisticsManager.CountryCode))
        {
            onComplete?.Invoke(true);
            return;
        }

        if (string.IsNullOrEmpty(AuthKey))
        {
            Log.Info(NoCredentialMessage);
            onComplete?.Invoke(false);
            return;
        }

        if (ReachabilityHandler.Instance.NetworkStatus == NetworkStatus.NotReachable)
        {
            onComplete?.Invoke(false);
            return;
        }

        // The task is discarded, so the outcome reaches the caller only through onComplete.
        _ = Request(statisticsManager, onComplete);
    }

    /// <summary>Reads a 200 reply: true when it is a place document (the code stored on SUCCESS), false when it is not.</summary>
    internal static bool ReadReply(string? body, IStatisticsManager statisticsManager)
    {
        PlaceResponse? response;
        try
        {
            response = string.IsNullOrEmpty(body) ? null : JsonConvert.DeserializeObject<PlaceResponse>(body);
        }
        catch (JsonException)
        {
            return false;
        }

        // An empty body and the JSON text "null" both leave response null, so they are refused
        // here together with a reply that has no status.
        if (response?.status == null)
        {
            return false;
        }

        // Other statuses still return true but leave CountryCode as it was. After NOT_FOUND, for
        // example, start-up completes without a warning and the next Initialize asks again.
        if (response.status == Status.SUCCESS)
        {
            string? code = response.place?.address?.country_code;
            if (code == null)
            {
                return false;
            }

            statisticsManager.CountryCode = code;
        }

        return true;
    }

    private async Task Request(IStatisticsManager statisticsManager, Action<bool>? onComplete)
    {
        var tokenSource = new CancellationTokenSource();
        IHttpGetResponse? response = null;
        try
        {
            // The client is built inside the try so that an argument or state exception from it
            // also ends as a failed lookup, instead of being lost in the discarded task.
            var client = new EngineHttpClient(Endpoint);
            client.SetBasicAuthorizationToken(AuthKey);
            response = await client.Get(GeoUrl).SendAsync(tokenSource.Token);
        }
        catch (Exception e) when (e is InvalidOperationException or OperationCanceledException or ArgumentException)
        {
            // Null is how Finish learns that no reply came.
            response = null;
        }

        Scheduler.Instance.CallMethodWithDelay(this, () => Finish(response, statisticsManager, tokenSource, onComplete), 0f, false);
    }

    private void Finish(IHttpGetResponse? response, IStatisticsManager statisticsManager, CancellationTokenSource tokenSource, Action<bool>? onComplete)
    {
        // ReadReply can store the country code, so it must come last: the earlier checks keep it
        // from running without a 200 reply.
        bool result = response != null && response.ResponseCode == 200 && ReadReply(response.Body, statisticsManager);
        // The request has ended by now, so nothing still needs the token.
        tokenSource.Dispose();
        onComplete?.Invoke(result);
    }
}
