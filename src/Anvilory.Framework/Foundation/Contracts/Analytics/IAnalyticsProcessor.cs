/*
 * Combines start-up, lookup of services by type, and sending. The inherited loggers come in two
 * forms: without a Type argument, or with one that names the single service class to address.
 */
using Anvilory.Framework.Foundation.Contracts.Initialization;

namespace Anvilory.Framework.Foundation.Contracts.Analytics;

/// <summary>Starts the analytics services and fans events out to them.</summary>
public interface IAnalyticsProcessor
    : IInitializationResultNotifier, IEventLogger, ITypedEventLogger, IConversionEventLogger, ITypedConversionEventLogger,
      IImpressionEventLogger, ITypedImpressionEventLogger, IUserPropertySetter, ITypedUserPropertySetter
{
    void Initialize(IAnalyticsService[] analyticsServices);

    T? GetService<T>()
        where T : class;

    bool HasService<T>();

    bool HasService(Type type);
}
