using Anvilory.Framework.Foundation.Contracts.AbTests;
using Anvilory.Framework.Foundation.Contracts.Analytics;
using Anvilory.Framework.Foundation.State;
using Anvilory.Framework.Online.Http;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Anvilory.Framework.Online.AbTests;

/// <summary>
/// The manifest request flow shared by the web and test clients: reads the stored manifest, downloads a reply, merges
/// it, and keeps the envelope and the last reply in the data state. One request per service start; main-thread
/// synchronization context. Log lines go to the engine log unless marked debug-only.
/// </summary>
public abstract partial class ApiClient : IApiClient
{
    public const string RemoteManifestStorage = "ab_test_manifest_storage";
    public const string ParseErrorMessage = "Failed to parse AB Test manifest. Return default manifest.";
    public const string TimeoutMessage = "Failed to request AB Test manifest due to timeout. Return default manifest.";
    /// <summary>The code the flow records when the request ran out of time.</summary>
    public const int TimedOutCode = -1;

    public const string ReplyParseErrorPrefix = "[ABTest] An error has occured while parsing ABTest manifest: ";

    /// <summary>Ends every warning about a reply that could not be used.</summary>
    public const string DefaultsUsedSuffix = "; the stored or default values are used.";

    private AbTestManifestModel? remoteManifestModel;
    private string? localManifestGroup;

    /// <param name="eventLogger">Where the A/B events go; none sends no events.</param>
    protected ApiClient(IEventLogger? eventLogger)
    {
        EventLogger = eventLogger;
    }

    public string? LocalManifestGroup => localManifestGroup;

    public IEventLogger? EventLogger { get; }

    /// <summary>The last reply as read; null when the last reply was not a readable 200 and no stored one was loaded.</summary>
    public AbTestManifestModel? RemoteManifestModel => remoteManifestModel;

    public IDataStateService DataStorage => DataStateService.Instance;

    /// <summary>Where replies come from, for log lines: the manifest's address or resource.</summary>
    public abstract string ManifestSource { get; }

    /// <summary>Downloads the reply: its status (-1 never; 0 when no reply came), the reply as a manifest or null, and its ETag without quotes.</summary>
    public abstract Task<(int ResponseCode, AbTestManifest? Manifest, string? ETag)> DownloadManifestAsync(string? eTag, CancellationToken token);

    public async Task<IAbTestManifest> RequestAbTestManifestAsync(IAbTestServiceData serviceData, CancellationToken token)
    {
        ArgumentNullException.ThrowIfNull(serviceData);
        if (!string.Equals(serviceData.ManifestVersion, AbTestManifest.FormatVersion, StringComparison.OrdinalIgnoreCase))
        {
            serviceData.ManifestVersion = string.Empty;
            serviceData.ManifestData = null;
            serviceData.SetModified();
        }

        AbTestManifest? local = CreateManifestFromJson(serviceData.ManifestData);
        string? eTag = local?.ETag;
        AbTestManifest? remote = null;
        string? replyETag = null;
        int code = HttpResponseCode.Ok;
        var status = AbTestManifestErrorStatus.None;
        try
        {
            (code, remote, replyETag) = await DownloadManifestAsync(eTag, token);
        }
        catch (OperationCanceledException)
        {
            code = TimedOutCode;
            Log.Warning(TimeoutMessage);
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            // A reply of the wrong shape: the server's fault, not ours, so one warning says where and why.
            status = AbTestManifestErrorStatus.Corrupted;
            Log.Warning(ReplyParseErrorPrefix + ManifestSource + ": " + e.Message + DefaultsUsedSuffix);
        }
        catch (Exception e)
        {
            status = AbTestManifestErrorStatus.Corrupted;
            Log.Exception(e);
            Log.Error(ParseErrorMessage);
        }

        if (code != HttpResponseCode.Ok)
        {
            status = Application.InternetReachability != NetworkReachability.NotReachable
                ? AbTestManifestErrorStatus.TimedOut
                : AbTestManifestErrorStatus.NoInternet;
        }

        bool merged = MergeManifests(ref local, remote, code, replyETag);
        if (local == null)
        {
            local = AbTestManifest.CreateDefault();
            SendJoinEvent(local, status);
            merged = true;
        }

        if (merged)
        {
            serviceData.ManifestVersion = AbTestManifest.FormatVersion;
            serviceData.ManifestData = local.ToJObject();
            serviceData.SetModified();
        }

        if (code == HttpResponseCode.Ok)
        {
            SaveRemoteManifest();
        }
        else if (code == HttpResponseCode.NotModified)
        {
            LoadRemoteManifest(local);
        }

        localManifestGroup = local.AbTestGroupName;
        return local;
    }

    /// <summary>
    /// Reads a reply. Text that is not a JSON object gives null (debug-logged); a reply is kept in
    /// <see cref="RemoteManifestModel"/> and turned into a manifest with a freshly drawn group.
    /// </summary>
    /// <exception cref="JsonException">A member has a value of the wrong type.</exception>
    /// <exception cref="FormatException">A group's share is not a number.</exception>
    public AbTestManifest? CreateManifestFromJson(string? text)
    {
        remoteManifestModel = null;
        JObject parsed;
        try
        {
            parsed = JObject.Parse(text ?? string.Empty);
        }
        catch (JsonReaderException e)
        {
            Log.Warning(ReplyParseErrorPrefix + ManifestSource + ": " + e.Message + DefaultsUsedSuffix);
            return null;
        }

        remoteManifestModel = parsed.ToObject<AbTestManifestModel>(AbTestServiceUtils.CreateDefaultJsonSerializer(null));
        return remoteManifestModel?.ToManifest();
    }

    /// <summary>Reads the stored manifest; an unreadable one is logged and replaced by the default manifest.</summary>
    public static AbTestManifest? CreateManifestFromJson(JObject? stored)
    {
        if (stored == null)
        {
            return null;
        }

        try
        {
            return stored.ToObject<AbTestManifest>(AbTestServiceUtils.CreateDefaultJsonSerializer(null)) ?? AbTestManifest.CreateDefault();
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidCastException or FormatException)
        {
            Log.Error(ParseErrorMessage);
            Log.Exception(e);
            return AbTestManifest.CreateDefault();
        }
    }

    /// <summary>
    /// Merges a readable 200 reply into the stored manifest. A first launch takes the reply as it is (and joins); a
    /// player whose group the reply no longer lists leaves the test; the remote configuration and the ETag always
    /// follow the reply, while the group's values stay those drawn on joining.
    /// </summary>
    public bool MergeManifests(ref AbTestManifest? local, AbTestManifest? remote, int code, string? eTag)
    {
        if (remote == null || code != HttpResponseCode.Ok)
        {
            return false;
        }

        if (local == null)
        {
            local = remote;
            local.ETag = eTag;
            SendJoinEvent(local, AbTestManifestErrorStatus.None);
            return true;
        }

        if (!string.Equals(local.AbTestGroupName, AbTestManifest.DefaultGroupName, StringComparison.Ordinal))
        {
            IEnumerable<string> groups = remoteManifestModel?.GroupNames ?? [];
            if (!groups.Contains(local.AbTestGroupName, StringComparer.Ordinal))
            {
                local = AbTestManifest.CreateDefault();
                SendExitEvent();
            }
        }

        string? oldVersion = local.RemoteConfigVersion;
        local.RemoteConfigData = remote.RemoteConfigData;
        local.RemoteConfigVersion = remote.RemoteConfigVersion;
        local.ETag = eTag;
        if (!string.Equals(oldVersion, local.RemoteConfigVersion, StringComparison.Ordinal))
        {
            SendConfigChangeEvent(local);
        }

        return true;
    }

    /// <summary>
    /// Keeps the last reply (null when it was not readable) for later launches. Its remote configuration is left out:
    /// the merged manifest already holds the same one, and a large configuration would otherwise be stored twice.
    /// </summary>
    protected void SaveRemoteManifest()
    {
        AbTestManifestModel? kept = remoteManifestModel == null ? null : new AbTestManifestModel { Test = remoteManifestModel.Test };
        DataStorage.Set(RemoteManifestStorage, kept, true);
    }

    /// <summary>
    /// Takes the stored reply, when one is stored and readable, as <see cref="RemoteManifestModel"/>; a reply stored
    /// without its remote configuration gets the one of <paramref name="local"/>, which the last 200 reply set.
    /// </summary>
    protected void LoadRemoteManifest(AbTestManifest local)
    {
        ArgumentNullException.ThrowIfNull(local);
        try
        {
            AbTestManifestModel? stored = DataStorage.Get<AbTestManifestModel?>(RemoteManifestStorage, null);
            if (stored != null)
            {
                if (stored.Config == null && local.RemoteConfigData != null)
                {
                    stored.Config = new RemoteConfigModel { Version = local.RemoteConfigVersion, Data = local.RemoteConfigData };
                }

                remoteManifestModel = stored;
            }
        }
        catch (JsonException e)
        {
            Log.Warning("[ABTest] The stored reply cannot be read and is ignored: " + e.Message);
        }
    }
}
