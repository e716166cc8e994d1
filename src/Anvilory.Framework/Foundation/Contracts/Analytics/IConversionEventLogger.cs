/*
 * Unlike IEventLogger, whose parameters are strings, this one accepts object values, so numbers
 * can keep their type.
 */
namespace Anvilory.Framework.Foundation.Contracts.Analytics;

/// <summary>Sends a conversion event.</summary>
public interface IConversionEventLogger
{
    void SendConversionEvent(string eventName, Dictionary<string, object> parameters);
}
