namespace Anvilory.Framework.Foundation.Contracts.Analytics;

/// <summary>The framework's analytics front: every logger and property setter in one.</summary>
public interface IAnalyticsManager
    : IEventLogger, ITypedEventLogger, IMultipleTypedEventLogger, IConversionEventLogger, ITypedConversionEventLogger,
      IImpressionEventLogger, ITypedImpressionEventLogger, IUserPropertySetter, ITypedUserPropertySetter, IMultipleTypedUserPropertySetter
{
}
