using Anvilory.Framework.Ads.Defaults;
using Anvilory.Framework.Ads.Manager;
using Anvilory.Framework.Analytics.Manager;
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Foundation.Contracts.Analytics;
using Anvilory.Framework.Online.AbTests;
using Anvilory.Framework.Tests.Ads.Manager;

namespace Anvilory.Framework.Tests.Foundation.Startup;

/// <summary>The settings the game registers before the shipped start-up configuration runs, with nothing that leaves the process.</summary>
internal static class ShippedStartUp
{
    /// <summary>A manifest resource that does not exist: the A/B service starts on its defaults without a server.</summary>
    public const string NoManifestPath = "Tests/no_ab_manifest";

    public static readonly TimeSpan Wait = TimeSpan.FromSeconds(10);

    public static void RegisterGameSettings()
    {
        Services.CreateServiceSingleton<IAnalyticsManagerSettings, AnalyticsManagerSettings>(new AnalyticsManagerSettings());
        Services.CreateServiceSingleton<IAbTestServiceSettings, AbTestServiceSettings>(new AbTestServiceSettings(NoManifestPath));
        Services.CreateServiceSingleton<IAdvertisingManagerSettings, AdvertisingManagerSettings>(
            new AdvertisingManagerSettings { AdvertisingInfo = new FakeNecessaryInfo(), AbTestData = [new DefaultAdvertisingTestData()] });
    }
}
