namespace Anvilory.Framework.Foundation.Contracts.Analytics;

/// <summary>Sends a conversion event to the analytics service of the given class only.</summary>
public interface ITypedConversionEventLogger
{
    void SendConversionEvent(Type type, string eventName, Dictionary<string, object> parameters);
}
