/*
 * Checks what WebApiClient makes of each kind of server answer: a new manifest, 304, a missing
 * group, an error, a timeout or unreadable text. Each request takes an AbTestServiceData envelope,
 * returns the manifest to use and updates the envelope when the stored one changes. The reply
 * itself is kept in preferences, so later requests in a test depend on earlier ones. Tests compare
 * the manifest, the storage, the analytics events and the log, since a failed download must still
 * end with a usable manifest.
 */
using Anvilory.Framework.Foundation.State;
using Anvilory.Framework.Online.AbTests;
using Anvilory.Framework.Tests.Foundation.Util;
using Anvilory.Framework.Tests.Online.Http;
using Newtonsoft.Json.Linq;

namespace Anvilory.Framework.Tests.Online.AbTests;

public sealed class ApiClientTests : HttpTestBase
{
    private const string ReplyV1 = """{"config":{"Version":"1","Data":{"speed":2}},"ab_test":{"percent":100,"data":{"g":{"distributionPercent":100,"speed":3}}}}""";
    /// <summary>
    /// The player's group g is gone and h owns every pick, so a new draw would surely land in h.
    /// Staying "hardcoded" therefore proves that no draw took place.
    /// </summary>
    private const string ReplyV2WithoutG = """{"config":{"Version":"2","Data":{"speed":4}},"ab_test":{"percent":100,"data":{"h":{"distributionPercent":100}}}}""";

    private readonly RecordingAnalytics events = new();

    /// <summary>
    /// Builds a new client for each call, as a new launch would. Whatever a second request knows
    /// must come from the envelope or from stored preferences.
    /// </summary>
    private AbTestManifest Request(AbTestServiceData envelope, out WebApiClient client, int timeoutMs = 5000)
    {
        client = new WebApiClient(events, server.Endpoint + "/v2", "anvilory", time);
        using var timeout = new CancellationTokenSource(timeoutMs);
        return (AbTestManifest)Run(client.RequestAbTestManifestAsync(envelope, timeout.Token));
    }

    [Fact]
    public void FirstLaunchJoinsAGroupAndStoresTheManifestAndTheReply()
    {
        // The header value carries quotes; the manifest stores it without them, and they are put
        // back for If-None-Match.
        server.Answer(new Reply(200, ReplyV1, new() { ["ETag"] = "\"e1\"" }));
        var envelope = new AbTestServiceData();

        AbTestManifest manifest = Request(envelope, out WebApiClient client);

        Received got = Assert.Single(server.Requests);
        Assert.Equal("/v2/android/anvilory.json", got.RawUrl);
        // Nothing is stored yet, so the request must be unconditional.
        Assert.Null(got.Headers["If-None-Match"]);
        Assert.Equal("g", manifest.AbTestGroupName);
        Assert.Equal("e1", manifest.ETag);
        Assert.Equal("g", client.LocalManifestGroup);
        Assert.True(envelope.IsModified);
        Assert.Equal("2.0", envelope.ManifestVersion);
        Assert.Equal("g", envelope.GetManifestInfo()!.AbTestGroupName);
        (string name, Dictionary<string, string> parameters) = Assert.Single(events.Events);
        Assert.Equal("ab_test_join", name);
        // Key order is compared as well as the names.
        Assert.Equal(["af_param_test", "af_param_group", "af_param_hc", "af_error_description"], parameters.Keys);
        Assert.Equal(["", "g", "0", ""], parameters.Values);
        // The configuration is kept once, in the merged manifest; the stored reply holds the test.
        AbTestManifestModel stored = DataStateService.Instance.Get<AbTestManifestModel?>(ApiClient.RemoteManifestStorage, null)!;
        Assert.Null(stored.Config);
        Assert.Equal(["g"], stored.GroupNames);
        // Looks at the raw text, because the parsed model alone would not show leftover
        // configuration.
        Assert.DoesNotContain("\"speed\":2", PlayerPrefs.GetString(ApiClient.RemoteManifestStorage), StringComparison.Ordinal);
    }

    [Fact]
    public void NotModifiedKeepsTheStoredManifestAndReloadsTheStoredReply()
    {
        server.Answer(new Reply(200, ReplyV1, new() { ["ETag"] = "\"e1\"" }), new Reply(304));
        var envelope = new AbTestServiceData();
        Request(envelope, out _);
        events.Events.Clear();
        // A fresh envelope with the same content starts unmodified, so IsModified below speaks
        // only for the second request.
        var stored = new AbTestServiceData { ManifestVersion = envelope.ManifestVersion, ManifestData = envelope.ManifestData };

        AbTestManifest manifest = Request(stored, out WebApiClient client);

        Assert.Equal("\"e1\"", server.Requests[1].Headers["If-None-Match"]);
        Assert.Equal("g", manifest.AbTestGroupName);
        Assert.Equal(3, manifest.AbTestData!["speed"]!.Value<int>());
        Assert.False(stored.IsModified);
        Assert.Empty(events.Events);
        // The stored reply has no configuration, so version and data are put back from the merged
        // manifest. speed is 2, not the group's 3, because the two parts are stored separately.
        Assert.Equal("1", client.RemoteManifestModel!.Config!.Version);
        Assert.Equal(2, client.RemoteManifestModel.Config.Data!["speed"]!.Value<int>());
        Assert.Equal(["g"], client.RemoteManifestModel.GroupNames);
    }

    [Fact]
    public void AGroupMissingFromTheReplyLeavesTheTestAndTakesTheNewConfiguration()
    {
        // These replies carry no ETag, so each request gets a full answer and the last two differ
        // only in what is already stored.
        server.Answer(new Reply(200, ReplyV1), new Reply(200, ReplyV2WithoutG), new Reply(200, ReplyV2WithoutG));
        var envelope = new AbTestServiceData();
        Request(envelope, out _);
        events.Events.Clear();

        AbTestManifest left = Request(envelope, out _);

        // Leaving the test is reported before the new configuration, which then counts as a player
        // without a group: "2_default".
        Assert.Equal(["ab_test_exit", "config_change"], events.Names);
        Assert.Equal("2_default", events.Events[1].Parameters["version"]);
        Assert.Equal("hardcoded", left.AbTestGroupName);
        Assert.Null(left.AbTestData);
        Assert.Equal(4, left.RemoteConfigData!["speed"]!.Value<int>());

        // The same version again: nothing to report, and a "hardcoded" player never draws again.
        events.Events.Clear();
        AbTestManifest again = Request(envelope, out _);
        Assert.Empty(events.Events);
        Assert.Equal("hardcoded", again.AbTestGroupName);
    }

    /// <summary>
    /// No server listens in either case. Only the reachability flag differs, and it chooses the
    /// description: a refused connection on a reachable network is reported as a timeout.
    /// </summary>
    [Theory]
    [InlineData(true, "1", "Failed to receive remote manifest due to timeout.")]
    [InlineData(false, "1", "Failed to receive remote manifest due to lack of internet connection.")]
    public void FirstLaunchWithoutAReplyStoresTheDefaultManifest(bool reachable, string hc, string description)
    {
        Application.InternetReachability = reachable ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        // An envelope in the older format counts as a first launch: its group "old" is dropped and
        // the version becomes "2.0".
        var envelope = new AbTestServiceData { ManifestVersion = "1.0", ManifestData = JObject.Parse("""{"AbTestGroupName":"old"}""") };
        var client = new WebApiClient(events, "http://127.0.0.1:" + LoopbackServer.FreePort(), "anvilory", time);

        var manifest = (AbTestManifest)Run(client.RequestAbTestManifestAsync(envelope, CancellationToken.None));

        Assert.Equal("hardcoded", manifest.AbTestGroupName);
        Assert.Equal("2.0", envelope.ManifestVersion);
        Assert.Equal("hardcoded", envelope.GetManifestInfo()!.AbTestGroupName);
        (string name, Dictionary<string, string> parameters) = Assert.Single(events.Events);
        Assert.Equal("ab_test_join", name);
        Assert.Equal("hardcoded", parameters["af_param_group"]);
        Assert.Equal(hc, parameters["af_param_hc"]);
        Assert.Equal(description, parameters["af_error_description"]);
    }

    [Fact]
    public void ATimeoutEndsTheRequestWithTheStoredManifest()
    {
        using var log = new LogCapture();
        // The answer takes 3000 ms and the token ends the wait after 300 ms, so the reply can't
        // win.
        server.Answer(new Reply(200, ReplyV1, DelayMilliseconds: 3000));

        AbTestManifest manifest = Request(new AbTestServiceData(), out _, timeoutMs: 300);

        Assert.Equal("hardcoded", manifest.AbTestGroupName);
        Assert.Contains(ApiClient.TimeoutMessage, log.Messages(LogLevel.Warning));
        Assert.Equal("Failed to receive remote manifest due to timeout.", Assert.Single(events.Events).Parameters["af_error_description"]);
    }

    /// <summary>
    /// Text that is no JSON is reported with "0" and no description. JSON with wrong types gives
    /// "1" and the parse error, even when the bad share only matters at the draw.
    /// </summary>
    [Theory]
    [InlineData("not json", "0", "")]
    [InlineData("""{"ab_test":{"percent":"many"}}""", "1", "Failed to parse AB Test manifest.")]
    [InlineData("""{"ab_test":{"percent":100,"data":{"g":{"distributionPercent":"x"}}}}""", "1", "Failed to parse AB Test manifest.")]
    public void AnUnreadableReplyLeavesTheDefaultManifest(string body, string hc, string description)
    {
        server.Answer(new Reply(200, body));

        AbTestManifest manifest = Request(new AbTestServiceData(), out _);

        Assert.Equal("hardcoded", manifest.AbTestGroupName);
        Dictionary<string, string> parameters = Assert.Single(events.Events).Parameters;
        Assert.Equal(hc, parameters["af_param_hc"]);
        Assert.Equal(description, parameters["af_error_description"]);
    }

    /// <summary>
    /// The oversized body is valid JSON and its padding alone reaches the limit, so only the size
    /// check can reject it.
    /// </summary>
    public static TheoryData<string, int, string> UnusableReplies => new()
    {
        { "not json", 200, "not json" },
        { "wrong shape", 200, """{"ab_test":{"percent":"many"}}""" },
        { "share not a number", 200, """{"ab_test":{"percent":100,"data":{"g":{"distributionPercent":"x"}}}}""" },
        { "over the size limit", 200, "{\"config\":{\"Version\":\"1\",\"Data\":{\"pad\":\"" + new string('x', (int)WebApiClient.MaxManifestBytes) + "\"}}}" },
        { "server error", 500, "" },
    };

    [Theory]
    [MemberData(nameof(UnusableReplies))]
    public void AnUnusableReplyIsOneWarningWithTheAddressAndTheReason(string name, int status, string body)
    {
        using var log = new LogCapture();
        server.Answer(new Reply(status, body));

        AbTestManifest manifest = Request(new AbTestServiceData(), out WebApiClient client);

        Assert.Equal("hardcoded", manifest.AbTestGroupName);
        // Single fails on a second line as well as on none, so one failure may not be logged twice
        // on its way up.
        string line = Assert.Single(log.Entries, e => e.Level >= LogLevel.Warning).Message;
        Assert.Equal(LogLevel.Warning, log.Entries.Max(e => e.Level));
        Assert.Contains(server.Endpoint + "/v2/android/anvilory.json", line, StringComparison.Ordinal);
        Assert.EndsWith(ApiClient.DefaultsUsedSuffix, line, StringComparison.Ordinal);
        // Keeps the body out of the log: the oversized one would break this limit at once. The
        // name only labels a failure.
        Assert.True(line.Length < 400, name);
        // Either no model or a model without configuration is accepted, as the replies fail at
        // different stages.
        Assert.Null(client.RemoteManifestModel?.Config);
    }

    [Fact]
    public void NoServerIsOneWarningThatTheDefaultsAreUsed()
    {
        using var log = new LogCapture();
        // A free port has no listener, so the connection itself fails and no status code exists.
        string endpoint = "http://127.0.0.1:" + LoopbackServer.FreePort() + "/v2";
        var client = new WebApiClient(events, endpoint, "anvilory", time);

        Run(client.RequestAbTestManifestAsync(new AbTestServiceData(), CancellationToken.None));

        LogEntry line = Assert.Single(log.Entries, e => e.Level >= LogLevel.Warning);
        Assert.Equal(LogLevel.Warning, line.Level);
        // The reason follows in the bracket and is not compared, since its text depends on the
        // platform.
        Assert.StartsWith("[ABTest] No manifest from " + endpoint + "/android/anvilory.json (", line.Message, StringComparison.Ordinal);
        Assert.EndsWith(ApiClient.DefaultsUsedSuffix, line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AnUnreadableStoredManifestIsReplacedByTheDefaultOne()
    {
        using var log = new LogCapture();

        // The group name must be a string, so an object there makes the conversion fail.
        AbTestManifest? manifest = ApiClient.CreateManifestFromJson(JObject.Parse("""{"AbTestGroupName":{"no":1}}"""));

        Assert.Equal("hardcoded", manifest!.AbTestGroupName);
        Assert.Contains(ApiClient.ParseErrorMessage, log.Messages(LogLevel.Error));
        // Null means nothing was stored, which is no error: the result is null, not the default
        // manifest.
        Assert.Null(ApiClient.CreateManifestFromJson(null));
    }

    [Fact]
    public void TheTestToggleMovesTheRequestUnderTest()
    {
        DataStateService.Instance.Set(AbTestService.TestUrlToggleState, true, true);
        // Two answers are queued because one call that meets a 404 asks twice, both times under
        // the test path.
        server.Answer(new Reply(404), new Reply(404));

        Request(new AbTestServiceData(), out _);

        Assert.Equal(["/v2/test/android/anvilory.json", "/v2/test/android/anvilory.json"], server.Requests.Select(r => r.RawUrl));
    }

    [Fact]
    public void A_request_sent_ahead_serves_the_first_download_that_asks_for_the_same_address_and_etag()
    {
        server.Answer(new Reply(200, ReplyV1, new() { ["ETag"] = "\"e1\"" }), new Reply(304));
        // The client that sends ahead is thrown away, so the pending request must be held outside
        // it for the client in Request to find.
        void SendAhead() => new WebApiClient(null, server.Endpoint + "/v2", "anvilory", time).SendManifestRequestAhead();

        SendAhead();
        var envelope = new AbTestServiceData();
        AbTestManifest first = Request(envelope, out _);
        // Still one request after the download: it took over the answer already under way.
        Assert.Single(server.Requests);
        Assert.Equal(("g", "e1"), (first.AbTestGroupName, first.ETag));

        // Sent ahead with the stored manifest's ETag, but the download asks without one: it sends its own.
        DataStateService.Instance.Set(AbTestService.AbServiceDataStorage, envelope, true);
        SendAhead();
        // Waits for arrival, because the checks below rely on this request being second and the
        // download's own being third.
        Assert.True(SpinWait.SpinUntil(() => server.Requests.Count == 2, TimeSpan.FromSeconds(5)), "The request sent ahead did not arrive.");
        Assert.Equal("\"e1\"", server.Requests[1].Headers["If-None-Match"]);
        // An empty envelope has no ETag, so the waiting request does not fit. Its 304 would be
        // useless to a caller with no stored manifest.
        AbTestManifest second = Request(new AbTestServiceData(), out _);
        Assert.Equal(3, server.Requests.Count);
        Assert.Null(server.Requests[2].Headers["If-None-Match"]);
        Assert.Equal("hardcoded", second.AbTestGroupName);
    }
}
