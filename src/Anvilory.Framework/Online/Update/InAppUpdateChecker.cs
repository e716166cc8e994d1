/*
 * Decides during start-up whether the player must, may or need not update. A check runs from
 * InitializeService through CheckForUpdates to CheckVersions, which downloads the store page,
 * parses three versions and either shows a popup or reports true to the stored callback. After a
 * popup, start-up continues only through the Skip click, which the forced popup does not offer.
 * The callback, the parsed versions and the forced flag live in fields because popup clicks arrive
 * long after the check has returned.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Anvilory.Engine.Networking;
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.AbTests;
using Anvilory.Framework.Foundation.Contracts.Initialization;
using Anvilory.Framework.Foundation.Native;
using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Framework.Foundation.Startup;
using Anvilory.Framework.Foundation.State;
using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Online.Update;

/// <summary>
/// Start-up step that reads the version offered on the store's app-details page and, when the installed one is older,
/// asks the player to update through a native popup: a forced update (from the A/B data) never lets start-up go on, a
/// soft one offers "Remind later" and shows at most once a week. Main thread; popup clicks are moved to it.
/// </summary>
[InitQueueService(3, typeof(IInAppUpdateChecker))]
public sealed class InAppUpdateChecker : IInAppUpdateChecker, IInitializableService
{
    public const string LastSoftUpdateDateKey = "lastSoftUpdateDate";
    public const string HeaderText = "Update your app";
    public const string MessageText = "Please update your app to enjoy latest features!";
    public const string UpdateButtonText = "Update now";
    public const string SkipButtonText = "Remind later";
    /// <summary>
    /// Exactly three groups of one to three digits, so "1.24.3" matches and "1.24" does not.
    /// </summary>
    public const string VersionPattern = @"\d{1,3}\.\d{1,3}\.\d{1,3}";
    public const int SoftUpdateCooldown = 7;

    private const string AppInfoPath = "/store/apps/details?id={0}&hl=en";
    private const string AppUpdatePath = "/store/apps/details?id={0}";
    private const int RequestTimeoutSeconds = 15;
    private const int PollMilliseconds = 250;

    private static readonly Regex versionRegex = new(VersionPattern, RegexOptions.CultureInvariant);
    private static readonly Regex versionSearchRegex = new(VersionSearchPattern, RegexOptions.CultureInvariant);

    private readonly TimeProvider time;
    /// <summary>
    /// Kept for the Skip click; a later CheckForUpdates call replaces it.
    /// </summary>
    private Action<bool>? callback;
    /// <summary>
    /// The defaults have soft updates off and no forced version, so without A/B data neither prompt
    /// can appear.
    /// </summary>
    private InAppUpdateAbTestData inAppUpdateAbTestData = new();
    private Version? forcedUpdateVersion;
    private Version? appVersion;
    private Version? storeVersion;
    /// <summary>
    /// Must be set before ShowPopup, which picks the buttons by it, also when Update shows the
    /// popup again.
    /// </summary>
    private bool isForcedUpdate;

    public InAppUpdateChecker()
        : this(EngineClock.Current)
    {
    }

    /// <param name="time">The device clock, which the store request also waits on.</param>
    internal InAppUpdateChecker(TimeProvider time)
    {
        this.time = time;
    }

    /// <summary>
    /// Matches text such as [[["1.24.3"]]. The version pattern goes in as an argument, so its own
    /// braces are not read as format placeholders.
    /// </summary>
    public static string VersionSearchPattern => string.Format(CultureInfo.InvariantCulture, "\\[\\[\\[\"{0}\"\\]\\]", VersionPattern);

    public static string AppInfoUrl => StorePage(AppInfoPath);

    public static string AppUpdateUrl => StorePage(AppUpdatePath);

    /// <summary>Which popup is showing: forced (true) or soft.</summary>
    public bool IsForcedUpdate => isForcedUpdate;

    public Version? StoreVersion => storeVersion;

    public void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback)
    {
        // An A/B service that is not ready, or that does not know this data type, leaves the compiled defaults.
        IAbTestService? abTests = container.GetService<IAbTestService>() ?? Services.AbTestService;
        inAppUpdateAbTestData = (abTests is { IsReady: true } ? abTests.GetTestData<InAppUpdateAbTestData>() : null) ?? new InAppUpdateAbTestData();
        CheckForUpdates(done =>
        {
            if (done)
            {
                onCompleteCallback();
            }
            else
            {
                onErrorCallback(this, InitializationStatus.Failed);
            }
        });
    }

    public void CheckForUpdates(Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        this.callback = callback;
        // Without a network the callback runs before this method returns, and no version is
        // compared.
        if (Application.InternetReachability == NetworkReachability.NotReachable)
        {
            callback(true);
            return;
        }

        // Not awaited: the caller gets control back while the request runs and learns the outcome
        // only through the callback.
        _ = CheckVersions();
    }

    /// <summary>Reads a version of two to four dotted numbers; null when the text is not one.</summary>
    internal static Version? ParseVersion(string? text) =>
        !string.IsNullOrWhiteSpace(text) && Version.TryParse(text.Trim(), out Version? version) ? version : null;

    /// <summary>The first bracketed version text of the page, or null.</summary>
    internal static Version? FindStoreVersion(string? page)
    {
        if (string.IsNullOrEmpty(page))
        {
            return null;
        }

        Match outer = versionSearchRegex.Match(page);
        if (!outer.Success)
        {
            return null;
        }

        // The outer match still holds brackets and quotes, so a second search cuts out the bare
        // number for parsing.
        Match inner = versionRegex.Match(outer.Value);
        return inner.Success ? ParseVersion(inner.Value) : null;
    }

    /// <summary>
    /// Trimming the slash keeps a configured address that ends in "/" from producing "//store".
    /// </summary>
    private static string StorePage(string pathFormat) =>
        InAppUpdateSettings.Instance.storeUrl.TrimEnd('/') + string.Format(CultureInfo.InvariantCulture, pathFormat, Uri.EscapeDataString(TargetSettings.ApplicationIdentifier));

    private async Task CheckVersions()
    {
        storeVersion = await ReadStoreVersion();
        forcedUpdateVersion = ParseVersion(inAppUpdateAbTestData.ForcedUpdateVersion);
        appVersion = ParseVersion(TargetSettings.VersionName);

        // A version is forced only if the store can supply it. Installed 1.2.0, forced 1.3.0 and
        // store 1.4.0 forces the update; with forced 1.5.0 the store's 1.4.0 would not satisfy it,
        // so the check falls through to the soft rule. Parts compare as numbers, so 1.10.0 is
        // above 1.9.0.
        if (appVersion != null && forcedUpdateVersion != null && storeVersion != null && appVersion < forcedUpdateVersion && forcedUpdateVersion <= storeVersion)
        {
            isForcedUpdate = true;
            ShowPopup();
            return;
        }

        // The cooldown is looked at last, once a newer store version is known. A failed download
        // leaves storeVersion null, which rules out both prompts and lets start-up go on.
        if (appVersion != null && inAppUpdateAbTestData.IsSoftUpdateEnabled && storeVersion != null && appVersion < storeVersion && IsSoftCooldownOver())
        {
            isForcedUpdate = false;
            ShowPopup();
            return;
        }

        callback?.Invoke(true);
    }

    private bool IsSoftCooldownOver()
    {
        if (!CustomPlayerPrefs.HasKey(LastSoftUpdateDateKey))
        {
            return true;
        }

        DateTime last = CustomPlayerPrefs.GetDateTime(LastSoftUpdateDateKey);
        // Days holds whole days only: 6 days 23 hours gives 6 and keeps the prompt away, exactly 7
        // days lets it through.
        return (LocalNow() - last).Days >= SoftUpdateCooldown;
    }

    // In the system's zone, as DateTime.Now reads it.
    private DateTime LocalNow() => time.GetUtcNow().LocalDateTime;

    private async Task<Version?> ReadStoreVersion()
    {
        using var request = new WebRequest(AppInfoUrl, "GET", new DownloadHandlerBuffer()) { Timeout = RequestTimeoutSeconds };
        try
        {
            _ = request.SendWebRequest();
            while (!request.IsDone)
            {
                // Awaiting between polls leaves the calling thread free, and waiting on the
                // injected clock lets a substitute clock drive the loop.
                await Task.Delay(TimeSpan.FromMilliseconds(PollMilliseconds), time);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or InvalidOperationException)
        {
            CustomDebug.LogError("[InAppUpdateChecker - CheckVersion] request aborted");
            request.Abort();
            return null;
        }

        // The page text is parsed before the using declaration disposes the request. A failed
        // request and a page without a version both give null.
        return request.Result == WebRequestResult.Success ? FindStoreVersion(request.DownloadHandler?.Text) : null;
    }

    private void ShowPopup()
    {
        QoAndroidButtonOnPopup[] buttons;
        if (isForcedUpdate)
        {
            // With Update as the only button, no click on this popup reaches the callback.
            buttons = [new QoAndroidButtonOnPopup(UpdateButtonText, OnMainThread(Update), ButtonIndex.Positive)];
        }
        else
        {
            // The cooldown starts when the popup is shown, not when it is answered, so a player
            // who closes the app without choosing is also left alone for the week.
            CustomPlayerPrefs.SetDateTime(LastSoftUpdateDateKey, LocalNow());
            buttons =
            [
                new QoAndroidButtonOnPopup(SkipButtonText, OnMainThread(Skip), ButtonIndex.Neutral),
                new QoAndroidButtonOnPopup(UpdateButtonText, OnMainThread(Update), ButtonIndex.Positive),
            ];
        }

        QoActivity.ShowPopup(HeaderText, MessageText, false, buttons, true);
    }

    // Popup clicks arrive on the plug-in's thread.
    private Action OnMainThread(Action action) => () => Scheduler.Instance.CallMethodFromMainThread(this, action);

    private void Update()
    {
        Application.OpenUrl(AppUpdateUrl);
        // Opening the store does not prove that an update was installed, so the popup comes back
        // with the same buttons: a forced player stays blocked, and a soft one can still skip.
        ShowPopup();
    }

    private void Skip() => callback?.Invoke(true);
}
