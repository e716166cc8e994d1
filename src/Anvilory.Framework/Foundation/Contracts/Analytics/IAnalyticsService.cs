using Anvilory.Framework.Foundation.Contracts.Initialization;

namespace Anvilory.Framework.Foundation.Contracts.Analytics;

/// <summary>One analytics backend behind the analytics manager; sends may run on worker tasks when <see cref="IsAsyncWorkAvailable"/>.</summary>
public interface IAnalyticsService : IInitializable, IEventLogger, IConversionEventLogger, IImpressionEventLogger, IUserPropertySetter
{
    bool IsAsyncWorkAvailable { get; }

    void SetDeviceId(string userId);

    void SetInstallData(InstallData data);
}
