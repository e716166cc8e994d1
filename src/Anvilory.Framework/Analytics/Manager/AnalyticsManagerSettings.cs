using Anvilory.Framework.Foundation.Contracts.Analytics;


namespace Anvilory.Framework.Analytics.Manager;

/// <summary>The analytics services the processor starts and fans out to, in that order; registered by the game before start-up.</summary>
public sealed class AnalyticsManagerSettings : IAnalyticsManagerSettings
{
    public AnalyticsManagerSettings(params IAnalyticsService[] services)
    {
        Services = services ?? [];
    }

    public IAnalyticsService[] Services { get; set; }
}
