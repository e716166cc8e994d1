using System.Globalization;
using System.Text.RegularExpressions;
using Anvilory.Engine.Networking;
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.Initialization;
using Anvilory.Framework.Foundation.Native;
using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Framework.Foundation.Startup;
using Anvilory.Framework.Foundation.State;
using Anvilory.Framework.Foundation.Util;
using Anvilory.Framework.Online.Reachability;
using Newtonsoft.Json;

namespace Anvilory.Framework.Online.ServerTime;

/// <summary>
/// Measures how far the device clock is off from the server's and offers clocks corrected by it. Checks at start-up
/// (completing at once, without waiting for the reply), on every return to the foreground and whenever the network
/// comes back. Requests run and resume on the main thread; checks close together run side by side, the last reply wins.
/// </summary>
[InitQueueService(-10000, typeof(IServerTimeChecker))]
public sealed partial class CheckServerTimeService : IServerTimeChecker, IInitializableService
{
    public const string TimeFormat = "yyyy-MM-ddTHH:mm:ss.fffZ";
    public const string LastRealUtcTimeKey = "last_real_utc_time";

    private const int DefaultPollMilliseconds = 250;

    private readonly TimeProvider time;
    private TimeSpan cheatedTime;
    private string webRequestUrl = string.Empty;

    public CheckServerTimeService()
        : this(EngineClock.Current)
    {
    }

    /// <param name="time">The device clock, which the checks also wait on.</param>
    internal CheckServerTimeService(TimeProvider time)
    {
        this.time = time;
    }

    /// <summary>The server's request URL: the configured prefix, the identifier after its second dot, then the version.</summary>
    public string ServerUrl => ServerTimeSettings.Instance.serverUrl;

    public DateTime RealUtcTime => time.GetUtcNow().UtcDateTime - cheatedTime;

    public DateTime CheckedDate
    {
        get
        {
            DateTime last = LastRealUtcTime;
            DateTime real = RealUtcTime;
            if (last == DateTime.MinValue)
            {
                return real;
            }

            return real < last ? last : real;
        }
    }

    /// <summary>Device clock minus server clock; zero until a reply has been read.</summary>
    public TimeSpan CheatedTime => cheatedTime;

    /// <summary>The last corrected time stored on the device, or the minimum date-time when none is.</summary>
    public DateTime LastRealUtcTime
    {
        get => CustomPlayerPrefs.GetDateTime(LastRealUtcTimeKey, DateTime.MinValue);
        set => CustomPlayerPrefs.SetDateTime(LastRealUtcTimeKey, value);
    }

    public string WebRequestUrl
    {
        get
        {
            if (string.IsNullOrEmpty(webRequestUrl))
            {
                string build = IdentifierTail(Application.Identifier) + Application.Version;
                webRequestUrl = ServerUrl + Uri.EscapeDataString(build);
            }

            return webRequestUrl;
        }
    }

    public void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback)
    {
        TryCheckServerTime();
        QoApplicationStateRegister.OnApplicationEnteredBackground += OnApplicationEnteredBackground;
        ReachabilityHandler.Instance.NetworkReachabilityStatusChanged += OnNetworkStatusChanged;
        onCompleteCallback();
    }

    /// <summary>Starts a check and does not wait for it.</summary>
    public void TryCheckServerTime() => _ = RunCheck();

    /// <summary>One request, checked every <paramref name="delay"/> milliseconds until it is done. Main thread.</summary>
    public async Task CheckServerTime(int delay)
    {
        using var request = new WebRequest(WebRequestUrl, "GET", new DownloadHandlerBuffer());
        _ = request.SendWebRequest();
        try
        {
            while (!request.IsDone)
            {
                await Task.Delay(TimeSpan.FromMilliseconds(delay), time);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or InvalidOperationException)
        {
            request.Abort();
        }

        if (request.IsDone && request.ResponseCode == 200)
        {
            ReadReply(request.DownloadHandler?.Text);
        }
        else if (request.Result == WebRequestResult.ConnectionError)
        {
            CustomDebug.LogError("Check time: network problem!");
        }
    }

    /// <summary>Everything after the identifier's second dot; empty with fewer than two dots.</summary>
    internal static string IdentifierTail(string identifier)
    {
        Match match = TailPattern().Match(identifier ?? string.Empty);
        return match.Success ? match.Groups[1].Value : string.Empty;
    }

    [GeneratedRegex(@"^.+?\..+?\.(.*)$")]
    private static partial Regex TailPattern();

    private static string? ReadJsonString(string body)
    {
        try
        {
            using var reader = new JsonTextReader(new StringReader(body)) { DateParseHandling = DateParseHandling.None };
            if (!reader.Read() || reader.TokenType != JsonToken.String)
            {
                return null;
            }

            string? value = (string?)reader.Value;
            return reader.Read() ? null : value;
        }
        catch (JsonReaderException)
        {
            return null;
        }
    }

    private void ReadReply(string? body)
    {
        if (string.IsNullOrEmpty(body))
        {
            CustomDebug.LogError("Check time: Data cannot be handled");
            return;
        }

        string? text = ReadJsonString(body);
        if (text == null || !DateTime.TryParseExact(text, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out DateTime server))
        {
            return;
        }

        DateTime now = time.GetUtcNow().UtcDateTime;
        cheatedTime = now - server;
        LastRealUtcTime = now - cheatedTime;
    }

    private async Task RunCheck()
    {
        try
        {
            await CheckServerTime(DefaultPollMilliseconds);
        }
        catch (InvalidOperationException e)
        {
            // The engine loop is not running (no synchronization context to send from).
            CustomDebug.LogWarning("Check time: " + e.Message);
        }
    }

    private void OnApplicationEnteredBackground(bool isEnteredBackground)
    {
        if (!isEnteredBackground)
        {
            TryCheckServerTime();
        }
    }

    // May arrive on the plug-in's thread.
    private void OnNetworkStatusChanged(NetworkStatus status)
    {
        if (status != NetworkStatus.NotReachable)
        {
            Scheduler.Instance.CallMethodFromMainThread(this, TryCheckServerTime);
        }
    }
}
