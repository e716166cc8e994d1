using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.AbTests;
using Anvilory.Framework.Foundation.Contracts.Analytics;
using Anvilory.Framework.Foundation.FrameworkServices;

namespace Anvilory.Framework.Online.AbTests;

/// <summary>
/// Settings of the A/B service, registered by the game before start-up: the endpoint (from <see cref="AbTestServerSettings"/>),
/// the project, the time limit and the objects to fill; one new object per class that <see cref="RequiredAbDataStorage"/>
/// lists is registered at construction. Main thread.
/// </summary>
public sealed class AbTestServiceSettings : IAbTestServiceSettings
{
    public const int DefaultManifestRequestingTimeout = 3;
    public const string NoAnalyticsWarning = "A/B test service requires analytics service. Please set it up before build release.";

    private readonly string? testManifestAssetPath;
    private readonly OrderedDictionary<Type, IAbTestData> testsData = [];
    private IEventLogger? eventLogger;

    /// <exception cref="ArgumentException">The required-data asset lists a class twice.</exception>
    /// <exception cref="InvalidCastException">A listed class is not A/B test data.</exception>
    public AbTestServiceSettings()
    {
        AddRequiredAbTestData();
    }

    /// <summary>Reads the manifest from the text resource at the path in place of the server.</summary>
    public AbTestServiceSettings(string? testManifestAssetPath)
        : this()
    {
        this.testManifestAssetPath = testManifestAssetPath;
    }

    public string Endpoint { get; set; } = AbTestServerSettings.Instance.Endpoint;

    public string? ProjectName { get; set; }

    public int ManifestRequestingTimeout { get; set; } = DefaultManifestRequestingTimeout;

    public IReadOnlyDictionary<Type, IAbTestData> TestsData => testsData;

    /// <summary>The registered objects; setting registers each under its runtime type, replacing (in place) one of the same type.</summary>
    public IAbTestData[] TestData
    {
        get => [.. testsData.Values];
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            foreach (IAbTestData data in value)
            {
                ArgumentNullException.ThrowIfNull(data, nameof(value));
                testsData[data.GetType()] = data;
            }
        }
    }

    /// <summary>Events go to the given logger, else to the analytics manager found on first use.</summary>
    public IEventLogger? EventLogger
    {
        get => eventLogger;
        set => eventLogger = value;
    }

    public IApiClient CreateApiClient()
    {
        eventLogger ??= Services.AnalyticsManager;
        if (eventLogger == null)
        {
            Log.Warning(NoAnalyticsWarning);
        }

        if (testManifestAssetPath != null)
        {
            return new TestApiClient(eventLogger, testManifestAssetPath);
        }

        return new WebApiClient(eventLogger, Endpoint, ClientProjectName());
    }

    /// <summary>
    /// Sends the manifest request of the client these settings make ahead of the A/B service's start (see
    /// <see cref="WebApiClient.SendManifestRequestAhead"/>); nothing for settings that read a test manifest or for a
    /// store without a manifest. Main thread.
    /// </summary>
    public void SendManifestRequestAhead()
    {
        if (testManifestAssetPath != null)
        {
            return;
        }

        try
        {
            new WebApiClient(null, Endpoint, ClientProjectName()).SendManifestRequestAhead();
        }
        catch (NotSupportedException)
        {
            // The service's own request reports the store.
        }
    }

    private string ClientProjectName() => string.IsNullOrEmpty(ProjectName) ? string.Empty : AbTestServiceUtils.FormatProjectName(ProjectName);

    private void AddRequiredAbTestData()
    {
        foreach (Type type in RequiredAbDataStorage.Instance.GetAllTestDataTypes())
        {
            testsData.Add(type, (IAbTestData)Activator.CreateInstance(type)!);
        }
    }
}
