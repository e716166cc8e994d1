using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Online.AbTests;

public abstract partial class ApiClient
{
    public const string JoinEvent = "ab_test_join";
    public const string ExitEvent = "ab_test_exit";
    public const string ConfigChangeEvent = "config_change";

    public const string NoInternetDescription = "Failed to receive remote manifest due to lack of internet connection.";
    public const string TimedOutDescription = "Failed to receive remote manifest due to timeout.";
    public const string CorruptedDescription = "Failed to parse AB Test manifest.";

    /// <summary>
    /// "ab_test_join": the group label is, without an error, the group when the manifest has group values, else the
    /// remote configuration's alias; with an error, the manifest's group.
    /// </summary>
    protected void SendJoinEvent(AbTestManifest manifest, AbTestManifestErrorStatus status)
    {
        string group = status == AbTestManifestErrorStatus.None && manifest.AbTestData == null
            ? manifest.RemoteConfigAlias
            : manifest.AbTestGroupName;
        EventLogger?.SendEvent(JoinEvent, new Dictionary<string, string>
        {
            ["af_param_test"] = string.Empty,
            ["af_param_group"] = group,
            ["af_param_hc"] = status == AbTestManifestErrorStatus.None ? "0" : "1",
            ["af_error_description"] = Describe(status),
        });
    }

    // The event has no parameters; an empty map stands for none, so no logger has to expect null.
    protected void SendExitEvent() => EventLogger?.SendEvent(ExitEvent, []);

    protected void SendConfigChangeEvent(AbTestManifest manifest) =>
        EventLogger?.SendEvent(ConfigChangeEvent, new Dictionary<string, string> { ["version"] = manifest.RemoteConfigAlias });

    private static string Describe(AbTestManifestErrorStatus status)
    {
        switch (status)
        {
            case AbTestManifestErrorStatus.None:
                return string.Empty;
            case AbTestManifestErrorStatus.NoInternet:
                return NoInternetDescription;
            case AbTestManifestErrorStatus.TimedOut:
                return TimedOutDescription;
            case AbTestManifestErrorStatus.Corrupted:
                return CorruptedDescription;
            default:
                CustomDebug.Log($"Unsupported error status: {status}.");
                return string.Empty;
        }
    }
}
