namespace Anvilory.Framework.Analytics.Firebase;

/// <summary>The analytics module used when the wrapper starts without settings: only consent and the user id reach the SDK.</summary>
public sealed class FirebaseAnalyticsAttribution : FirebaseAnalyticsImplementation
{
    public override void LogEvent(string eventName, Dictionary<string, object>? parameters)
    {
    }

    public override void SetUserProperty(string propertyName, string propertyValue)
    {
    }
}
