/*
 * Fills the analytics slot with empty methods: consent, events, properties and ids are dropped,
 * and Initialize returns an already completed task, so a start group holding this module does not
 * wait for it.
 */
namespace Anvilory.Framework.Analytics.Firebase;

/// <summary>An analytics module that does nothing.</summary>
public sealed class FirebaseAnalyticsDummy : IFirebaseAnalytics
{
    public int InitializationPriority => 0;

    public Task Initialize(QoFirebaseSettings? settings) => Task.CompletedTask;

    public void SetUserConsent(bool isConsentAvailable)
    {
    }

    public void LogEvent(string eventName, Dictionary<string, object>? parameters)
    {
    }

    public void SetUserProperty(string propertyName, string propertyValue)
    {
    }

    public void SetScreenName(string screenName, string screenClass)
    {
    }

    public void SetUserId(string userId)
    {
    }
}
