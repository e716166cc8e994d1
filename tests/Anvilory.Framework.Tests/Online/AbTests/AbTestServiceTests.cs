/*
 * Drives AbTestService from start to reset against a local HTTP server. Most tests register
 * settings with their data objects, start the service through InitializationQueue or directly, and
 * pump the host until the completion callback has run. The service then writes remote values,
 * overlaid with those of the drawn group, into the same data objects, which the tests inspect.
 * Other tests cover the settings, the endpoint variable and project names without a server.
 * Settings must be registered before the queue starts the service.
 */
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.AbTests;
using Anvilory.Framework.Foundation.Contracts.Consent;
using Anvilory.Framework.Foundation.Contracts.Initialization;
using Anvilory.Framework.Foundation.Startup;
using Anvilory.Framework.Foundation.State;
using Anvilory.Framework.Online.AbTests;
using Anvilory.Framework.Tests.Foundation.Util;
using Anvilory.Framework.Tests.Online.Http;
using Newtonsoft.Json.Linq;

namespace Anvilory.Framework.Tests.Online.AbTests;

#pragma warning disable CS0618 // Instance is what these tests check.
public sealed class AbTestServiceTests : HttpTestBase
{
    /// <summary>
    /// speed is in both parts, so the result shows which one wins. "Label" differs in case from the
    /// field label, so it also checks that names match without regard to case.
    /// </summary>
    private const string Reply =
        """{"config":{"Version":"5","Data":{"speed":2,"Label":"remote","list":[9],"tint":{"a":1,"r":1,"g":0,"b":0}}},"ab_test":{"percent":100,"data":{"g":{"distributionPercent":100,"speed":3}}}}""";

    private readonly RecordingAnalytics events = new();

    /// <summary>
    /// Shared by two registered types, so that a lookup by interface has more than one candidate.
    /// </summary>
    public interface IMarker
    {
    }

    [Fact]
    public void TheQueueStartsTheInstanceAndItFillsTheRegisteredObjectsInPlace()
    {
        server.Answer(new Reply(200, Reply, new() { ["ETag"] = "\"e\"" }));
        var speed = new SpeedData();
        var first = new MarkedData();
        var second = new OtherMarkedData();
        RegisterSettings(speed, first, second);
        bool done = false;

        InitializationQueue.Instance.AddService<AbTestService>().SetOnComplete(() => done = true).Apply();
        // The start goes on after Apply returns, so nothing may be checked until the callback has
        // set done.
        Pump(() => done);

        AbTestService service = AbTestService.Instance;
        Assert.Same(service, Services.AbTestService);
        Assert.True(service.IsReady);
        Assert.Equal("g", service.CurrentGroupName);
        Assert.NotNull(service.RemoteManifestModel);
        // The group's 3 wins over the configuration's 2.
        Assert.Equal(3, speed.speed);
        Assert.Equal("remote", speed.label);
        // The remote list replaces the default [1, 2]; appending would give [1, 2, 9].
        Assert.Equal([9], speed.list);
        Assert.Equal(new Color(1, 0, 0, 1), speed.tint);
        // The registered object itself is filled, so references taken before the start see the new
        // values.
        Assert.Same(speed, service.GetTestData<SpeedData>());
        // Both marked objects fit, and the one registered first is returned.
        Assert.Same(first, service.GetTestData<IMarker>());
        Assert.Null(service.GetTestData<AbTestPopupData>());
        Assert.Equal("/v2/android/anvilory.json", Assert.Single(server.Requests).RawUrl);
        Assert.Equal("ab_test_join", Assert.Single(events.Events).Name);
        Assert.Equal("g", service.LoadServiceData().GetManifestInfo().AbTestGroupName);
    }

    [Fact]
    public void AMalformedRemoteValueIsSkippedAndTheServiceStillBecomesReady()
    {
        using var log = new LogCapture();
        // "fast" is no integer and an object is no list, so two members fail while label between
        // them is good.
        server.Answer(new Reply(200, """{"config":{"Version":"1","Data":{"speed":"fast","label":"kept","list":{"no":1}}}}"""));
        var speed = new SpeedData();
        RegisterSettings(speed);
        bool done = false;

        InitializationQueue.Instance.AddService<AbTestService>().SetOnComplete(() => done = true).Apply();
        Pump(() => done);

        Assert.True(AbTestService.Instance.IsReady);
        Assert.Equal(1, speed.speed);
        Assert.Equal([1, 2], speed.list);
        Assert.Equal("kept", speed.label);
        // One error per bad member: speed and list.
        Assert.Equal(2, log.Messages(LogLevel.Error).Count(m => m.Contains("[ABTest]", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A null list never replaces anything: the remote [9] or the default [1, 2] stays. An empty
    /// list is a real value and clears the field.
    /// </summary>
    [Theory]
    [InlineData("""{"list":[9]}""", """{"list":null,"speed":3}""", new[] { 9 })]
    [InlineData(null, """{"list":null,"speed":3}""", new[] { 1, 2 })]
    [InlineData("""{"list":null}""", """{"speed":3}""", new[] { 1, 2 })]
    [InlineData("""{"list":[9]}""", """{"list":[],"speed":3}""", new int[0])]
    public void ANullListCountsAsAbsent(string? remote, string group, int[] expected)
    {
        var speed = new SpeedData();
        var manifest = new AbTestManifest { RemoteConfigData = remote == null ? null : JObject.Parse(remote), AbTestData = JObject.Parse(group) };

        manifest.PopulateTestsData(new Dictionary<Type, IAbTestData> { [typeof(SpeedData)] = speed });

        Assert.Equal(expected, speed.list);
        // speed follows the null list in two of the groups, so this also shows that filling goes
        // on after it.
        Assert.Equal(3, speed.speed);
    }

    [Fact]
    public void WithoutSettingsTheQueueHearsFailedAndTheServiceIsNotReady()
    {
        InitializationStatus? heard = null;

        // No settings are registered here, so the start fails at once and the status is heard
        // without pumping.
        InitializationQueue.Instance.AddService<AbTestService>().SetOnError((_, status) => heard = status).Apply();

        Assert.Equal(InitializationStatus.Failed, heard);
        Assert.Null(Services.AbTestService);
        // Instance still hands out an object after the failure, but its data calls throw until it
        // is ready.
        InvalidOperationException error = Assert.Throws<InvalidOperationException>(() => AbTestService.Instance.GetTestData<SpeedData>());
        Assert.Equal("The service is not ready.", error.Message);
    }

    [Fact]
    public void AnInstanceNobodyStartedGivesWayToTheQueuesServiceAndASecondStartIsRefused()
    {
        server.Answer(new Reply(404));
        // Reading Instance before the queue runs creates a service that is never started. It must
        // not block the one the queue makes later.
        AbTestService early = AbTestService.Instance;
        AbTestServiceSettings settings = RegisterSettings(new SpeedData());
        int raised = 0;
        AbTestService.OnAbTestServiceInitialized += () => raised++;
        bool done = false;

        InitializationQueue.Instance.AddService<AbTestService>().SetOnComplete(() => done = true).Apply();
        Pump(() => done);

        AbTestService started = AbTestService.Instance;
        Assert.NotSame(early, started);
        Assert.Same(started, Services.AbTestService);
        Assert.True(started.IsReady);
        // The 404 brings no manifest, yet the service becomes ready on its defaults.
        Assert.Equal("hardcoded", started.CurrentGroupName);

        bool again = false;
        using var log = new LogCapture();
        // The second start logs an error but still calls back, so a caller waiting for completion
        // does not hang.
        started.Initialize(settings, () => again = true);
        Pump(() => again);
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains(AbTestService.AlreadyStartedMessage, StringComparison.Ordinal));
        Assert.True(started.IsReady);
        // One for the real start and one for the refused one.
        Assert.Equal(2, raised);
    }

    [Fact]
    public void SetManifestStoresAndAppliesAndResetForgetsEverything()
    {
        server.Answer(new Reply(200, Reply));
        var speed = new SpeedData();
        AbTestServiceSettings settings = RegisterSettings(speed);
        var service = new AbTestService();
        bool done = false;
        service.Initialize(settings, () => done = true);
        Pump(() => done);
        // This model has no test part: the group name and its values are passed to SetManifest
        // separately.
        var model = JObject.Parse("""{"config":{"Version":"9","Data":{"label":"dev"}}}""").ToObject<AbTestManifestModel>()!;

        service.SetManifest(model, "picked", JObject.Parse("""{"speed":7}"""), "tag");

        Assert.Equal(7, speed.speed);
        Assert.Equal("dev", speed.label);
        // Values and storage change at once, but the running service goes on reporting the group
        // it started with.
        Assert.Equal("g", service.CurrentGroupName);
        Assert.Equal("picked", service.LoadServiceData().GetManifestInfo().AbTestGroupName);
        Assert.Contains("picked", PlayerPrefs.GetString(AbTestService.AbServiceDataStorage, string.Empty), StringComparison.Ordinal);

        // A key unrelated to tests, to show that the reset clears the other preferences too.
        PlayerPrefs.SetInt("level", 4);
        service.ResetAbTestData();
        Assert.False(PlayerPrefs.HasKey(AbTestService.AbServiceDataStorage));
        Assert.False(PlayerPrefs.HasKey(ApiClient.RemoteManifestStorage));
        Assert.False(PlayerPrefs.HasKey("level"));
    }

    [Fact]
    public void TheEnvironmentNamesTheEndpointInPlaceOfTheAsset()
    {
        Environment.SetEnvironmentVariable(AbTestServerSettings.EndpointVariable, "http://127.0.0.1:1234/v2");
        try
        {
            Assert.Equal("http://127.0.0.1:1234/v2", new AbTestServiceSettings().Endpoint);
        }
        finally
        {
            // The variable belongs to the whole process, so it is removed even when the assertion
            // fails; null deletes it.
            Environment.SetEnvironmentVariable(AbTestServerSettings.EndpointVariable, null);
        }

        Assert.Equal(AbTestServerSettings.DefaultEndpoint, new AbTestServiceSettings().Endpoint);
    }

    [Fact]
    public void SettingsRegisterByTypeAndBuildTheRightClient()
    {
        using var log = new LogCapture();
        // The space and each of the four characters in "/../" become an underscore, which gives
        // my_game____x in the address.
        var settings = new AbTestServiceSettings { ProjectName = "my game/../x" };
        var speed = new SpeedData();
        var replacement = new SpeedData();
        settings.TestData = [speed, new MarkedData()];
        settings.TestData = [replacement];

        // Assigning TestData merges by type: the new SpeedData takes the place of the old one and
        // MarkedData stays at index 1.
        Assert.Equal([replacement, settings.TestData[1]], settings.TestData);
        Assert.Equal(AbTestServerSettings.DefaultEndpoint, settings.Endpoint);
        Assert.Equal(3, settings.ManifestRequestingTimeout);

        var web = Assert.IsType<WebApiClient>(settings.CreateApiClient());
        Assert.Equal("/android/my_game____x.json", web.ManifestUrl);
        Assert.Contains(AbTestServiceSettings.NoAnalyticsWarning, log.Messages(LogLevel.Warning));
        // The asset name picks the client: null gives the web client, and "m" below gives the test
        // client reading that asset.
        Assert.IsType<WebApiClient>(new AbTestServiceSettings(null).CreateApiClient());
        Assert.Equal("ab_manifest_test", new TestApiClient(null, null).AssetPath);
        Assert.Equal("m", Assert.IsType<TestApiClient>(new AbTestServiceSettings("m").CreateApiClient()).AssetPath);
    }

    /// <summary>
    /// Letters, digits, hyphen and underscore stay. In the last case the space, the slash and the
    /// non-ASCII letter each become one underscore, and a name that needs such a change is not
    /// valid.
    /// </summary>
    [Theory]
    [InlineData("anvilory", "anvilory", true)]
    [InlineData("My-Game_2", "My-Game_2", true)]
    [InlineData("a b/ё", "a_b__", false)]
    public void ProjectNamesKeepOnlySafeCharacters(string name, string formatted, bool valid)
    {
        Assert.Equal(formatted, AbTestServiceUtils.FormatProjectName(name));
        Assert.Equal(valid, AbTestServiceUtils.IsValidProjectName(name));
    }

    /// <summary>
    /// Points the settings at the local server and publishes them in Services, where the queue's
    /// service finds them. Call it before Apply.
    /// </summary>
    private AbTestServiceSettings RegisterSettings(params IAbTestData[] data)
    {
        var settings = new AbTestServiceSettings { ProjectName = "anvilory", Endpoint = server.Endpoint + "/v2", EventLogger = events };
        settings.TestData = data;
        Services.CreateServiceSingleton<IAbTestServiceSettings, AbTestServiceSettings>(settings);
        return settings;
    }

    /// <summary>
    /// Runs the host loop until the condition holds, and fails the test after the limit instead of
    /// hanging.
    /// </summary>
    private void Pump(Func<bool> until, double seconds = 10) =>
        Assert.True(host.RunUntil(until, TimeSpan.FromSeconds(seconds)), "The A/B service did not finish in time.");

    /// <summary>
    /// The initial values are the defaults, chosen to differ from the remote ones so that a skipped
    /// member can be told from a filled one.
    /// </summary>
    public sealed class SpeedData : IAbTestData
    {
        public int speed = 1;
        public string label = "default";
        public List<int> list = [1, 2];
        public Color tint = new(0, 0, 0, 0);
    }

    public sealed class MarkedData : IAbTestData, IMarker
    {
    }

    public sealed class OtherMarkedData : IAbTestData, IMarker
    {
    }
}
#pragma warning restore CS0618
