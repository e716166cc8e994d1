namespace Anvilory.Framework.Foundation.Contracts.Analytics;

/// <summary>The analytics services to start and fan out to; registered by the game.</summary>
public interface IAnalyticsManagerSettings
{
    IAnalyticsService[] Services { get; }
}
