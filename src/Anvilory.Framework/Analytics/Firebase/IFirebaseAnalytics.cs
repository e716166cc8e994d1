namespace Anvilory.Framework.Analytics.Firebase;

/// <summary>The SDK's analytics: events with typed parameters, user properties, the user id. Any thread.</summary>
public interface IFirebaseAnalytics : IFirebaseModule
{
    void SetUserConsent(bool isConsentAvailable);

    void LogEvent(string eventName, Dictionary<string, object>? parameters);

    void SetUserProperty(string propertyName, string propertyValue);

    void SetScreenName(string screenName, string screenClass);

    void SetUserId(string userId);
}
