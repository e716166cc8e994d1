namespace Anvilory.Framework.Foundation.Contracts.Online;

/// <summary>Country lookup; fills the statistics' country code when it is empty.</summary>
public interface IGeoService
{
    void Initialize(IStatisticsManager statisticsManager, Action<bool> onComplete);
}
