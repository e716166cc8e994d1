namespace Anvilory.Framework.Foundation.Contracts.Analytics;

/// <summary>Which analytics events to drop per analytics service; a module name is the service's full class name.</summary>
public interface IEventsSamplingService
{
    bool IsBlockingEventsEnabledForModule(string moduleName);

    List<string> FindBlockedEventsListForModule(string moduleName);
}
