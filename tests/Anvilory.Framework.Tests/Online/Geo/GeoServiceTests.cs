/*
 * Drives the start-up step that looks up a country code over HTTP and stores it in the statistics
 * manager. Each test arranges the reply, network status, credential or stored code, mostly runs
 * the step through Start, and then checks the status, the stored code and what reached the server.
 * An unusable reply or a missing network ends as a warning, while a missing statistics manager
 * gives Failed. Settings and reachability are shared singletons, so their values have to be set
 * before the step runs.
 */
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts;
using Anvilory.Framework.Foundation.Contracts.Initialization;
using Anvilory.Framework.Foundation.FrameworkServices;
using Anvilory.Framework.Online.Geo;
using Anvilory.Framework.Online.Reachability;
using Anvilory.Framework.Tests.Online.Http;

namespace Anvilory.Framework.Tests.Online.Geo;

public sealed class GeoServiceTests : OnlineTestBase
{
    private const string Secret = "c2BgejT7SMKlYZP1b8PalfV1SQWcc6L1d2Or";

    private readonly StatisticsManager statistics = new();
    private readonly GeoService service = new();
    private readonly ServiceContainer container = new();

    public GeoServiceTests()
    {
        GeoServiceSettings.Instance.endpoint = server.Endpoint + "/api";
        GeoServiceSettings.Instance.authKey = Secret;
        // Binding the very instance that the test holds lets it preset the stored code and read
        // the result.
        container.CreateService<StatisticsManager>().SetImplementationInstance(statistics).BindTo<IStatisticsManager>().AsSingleton();
    }

    /// <summary>
    /// A status of 1 or SUCCESS stores the country code. A status of 0 or FAILED is a valid answer
    /// too: it counts as success but stores nothing, even if a place comes with it, as in the "fr"
    /// row. A body without status or address, one that isn't a JSON object, and a 401 with a
    /// perfectly good body all give a warning.
    /// </summary>
    [Theory]
    [InlineData(200, "{\"status\":1,\"place\":{\"address\":{\"country_code\":\"by\",\"city\":\"Minsk\"},\"latitude\":53.9}}", "by", InitializationStatus.Success)]
    [InlineData(200, "{\"status\":\"SUCCESS\",\"place\":{\"address\":{\"country_code\":\"de\"}},\"extra\":true}", "de", InitializationStatus.Success)]
    [InlineData(200, "{\"status\":0}", "", InitializationStatus.Success)]
    [InlineData(200, "{\"status\":\"FAILED\",\"place\":{\"address\":{\"country_code\":\"fr\"}}}", "", InitializationStatus.Success)]
    [InlineData(200, "{\"status\":1,\"place\":{}}", "", InitializationStatus.Warning)]
    [InlineData(200, "<html><body>Bad gateway</body></html>", "", InitializationStatus.Warning)]
    [InlineData(200, "[1,2]", "", InitializationStatus.Warning)]
    [InlineData(200, "{}", "", InitializationStatus.Warning)]
    [InlineData(200, "", "", InitializationStatus.Warning)]
    [InlineData(401, "{\"status\":1,\"place\":{\"address\":{\"country_code\":\"by\"}}}", "", InitializationStatus.Warning)]
    public void ReplyDecidesTheStoredCodeAndTheStartUpStep(int status, string body, string storedCode, InitializationStatus step)
    {
        server.Answer(new Reply(status, body));

        InitializationStatus result = Start();

        Assert.Equal(step, result);
        Assert.Equal(storedCode, statistics.CountryCode);
        // Exactly one request goes out in each row, so a bad reply isn't retried.
        Received request = Assert.Single(server.Requests);
        Assert.Equal("GET", request.Method);
        Assert.Equal("/api/geo", request.RawUrl);
        Assert.Equal("Basic " + Secret, request.Headers["Authorization"]);
    }

    [Fact]
    public void StoredCodeMeansNoRequestEvenWithoutNetwork()
    {
        // With the network down as well, success shows that a stored code is looked at before
        // reachability.
        statistics.CountryCode = "pl";
        ReachabilityHandler.Instance.SetNetworkStatus(NetworkStatus.NotReachable);

        Assert.Equal(InitializationStatus.Success, Start());
        Assert.Empty(server.Requests);
        Assert.Equal("pl", statistics.CountryCode);
    }

    [Fact]
    public void NoNetworkOrNoServerEndsWithAWarningAndTheCredentialIsNeverLogged()
    {
        ReachabilityHandler.Instance.SetNetworkStatus(NetworkStatus.NotReachable);
        Assert.Equal(InitializationStatus.Warning, Start());
        Assert.Empty(server.Requests);

        ReachabilityHandler.Instance.SetNetworkStatus(NetworkStatus.ReachableViaWiFi);
        // Here the network counts as reachable but nothing listens on the port, so the request
        // itself fails; in the first half none was tried.
        GeoServiceSettings.Instance.endpoint = "http://127.0.0.1:" + LoopbackServer.FreePort() + "/api";
        Assert.Equal(InitializationStatus.Warning, Start());
        Assert.Equal(string.Empty, statistics.CountryCode);
        Assert.DoesNotContain(Log.Entries, e => e.Message.Contains(Secret, StringComparison.Ordinal));
        Assert.DoesNotContain(Secret, GeoServiceSettings.Instance.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void TheShippedSettingsHoldNoCredentialSoNothingIsSent()
    {
        // The deployed file is checked besides a newly built object, since it could carry a value
        // that the class defaults don't.
        string shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "Resources", nameof(GeoServiceSettings) + ".json"));
        Assert.Equal(string.Empty, (string?)Newtonsoft.Json.Linq.JObject.Parse(shipped)["authKey"]);
        Assert.Equal(string.Empty, new GeoServiceSettings().authKey);
        // The constructor has put a credential in place, which must be cleared to reach this case.
        GeoServiceSettings.Instance.authKey = string.Empty;

        Assert.Equal(InitializationStatus.Warning, Start());
        Assert.Empty(server.Requests);
        Assert.Contains(GeoService.NoCredentialMessage, Log.Messages(LogLevel.Info));
    }

    [Fact]
    public void MissingStatisticsManagerFailsTheStartUp()
    {
        IInitializableService? failed = null;
        InitializationStatus status = InitializationStatus.None;

        // The container is new and has no statistics manager. The step must report itself with
        // Failed through the error callback, and does so before the call returns, as nothing is
        // pumped here.
        service.InitializeService(new ServiceContainer(), () => Assert.Fail("must not complete"), (s, st) => (failed, status) = (s, st));

        Assert.Same(service, failed);
        Assert.Equal(InitializationStatus.Failed, status);
        Assert.Empty(server.Requests);
    }

    /// <summary>
    /// Runs the step to its end and folds its two callbacks into one status: completion counts as
    /// Success, and the error callback supplies the others.
    /// </summary>
    private InitializationStatus Start()
    {
        InitializationStatus? result = null;
        int calls = 0;
        service.InitializeService(container, () => { calls++; result = InitializationStatus.Success; }, (_, status) => { calls++; result = status; });
        PumpUntil(() => result != null, "the start-up step did not finish");
        // Going on after the first callback gives a stray second one time to arrive, which would
        // raise the count to 2.
        Settle();
        Assert.Equal(1, calls);
        return result!.Value;
    }
}
