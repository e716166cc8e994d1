using Anvilory.Framework.Foundation.Contracts.Analytics;


namespace Anvilory.Framework.Online.AbTests.Demo;

/// <summary>The demo's event sink: writes each event as one engine log line.</summary>
public sealed class AnalyticsService : IEventLogger
{
    public void SendEvent(string eventName, Dictionary<string, string> parameters)
    {
        string line = "log event '" + eventName + "'";
        if (parameters is { Count: > 0 })
        {
            line += " (" + string.Join(", ", parameters.Select(p => p.Key + " = '" + p.Value + "'")) + ")";
        }

        Log.Info(line);
    }
}
