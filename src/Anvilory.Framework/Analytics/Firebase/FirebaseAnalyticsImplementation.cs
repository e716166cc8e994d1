/*
 * Passes analytics calls on to the SDK's static class and holds no state of its own. LogEvent
 * turns each dictionary entry into a typed parameter through ToParameter. LogEvent and
 * SetUserProperty are virtual so that FirebaseAnalyticsAttribution can silence them while consent
 * and the user id still go through.
 */
using Anvilory.Framework.Foundation.Util;
using Anvilory.Platform.AnalyticsSdk;

namespace Anvilory.Framework.Analytics.Firebase;

/// <summary>The SDK's analytics: integers and floats become typed parameters, anything else its text. Any thread.</summary>
public class FirebaseAnalyticsImplementation : IFirebaseAnalytics
{
    public int InitializationPriority => 0;

    public Task Initialize(QoFirebaseSettings? settings) => Task.CompletedTask;

    /// <summary>Collection is switched on whatever is asked: the consent itself is applied by the SDK's consent flow.</summary>
    public void SetUserConsent(bool isConsentAvailable)
    {
        CustomDebug.LogFormat("[Firebase] Requested set user consent to {0}", isConsentAvailable);
        AnalyticsSdkApp.SetAnalyticsCollectionEnabled(true);
        CustomDebug.LogFormat("[Firebase] Set user consent to {0}", true);
    }

    public virtual void LogEvent(string eventName, Dictionary<string, object>? parameters)
    {
        // A null or empty dictionary takes the overload without parameters, so Select below never
        // runs on null.
        if (parameters == null || parameters.Count == 0)
        {
            AnalyticsSdkApp.LogEvent(eventName);
            return;
        }

        AnalyticsSdkApp.LogEvent(eventName, parameters.Select(p => ToParameter(p.Key, p.Value)).ToArray());
    }

    public virtual void SetUserProperty(string propertyName, string propertyValue) => AnalyticsSdkApp.SetUserProperty(propertyName, propertyValue);

    public void SetScreenName(string screenName, string screenClass)
    {
    }

    public void SetUserId(string userId) => AnalyticsSdkApp.SetUserId(userId);

    /// <summary>
    /// An int widens to long and a float to double, so 5 is sent as 5L and 0.5f as 0.5. A bool
    /// falls to the last arm and becomes the text "True"; the invariant culture there writes the
    /// decimal 1.5m as "1.5" whatever the device's language.
    /// </summary>
    internal static SdkParameter ToParameter(string name, object? value) => value switch
    {
        null => SdkParameter.Of(name, "null"),
        int i => SdkParameter.Of(name, (long)i),
        long l => SdkParameter.Of(name, l),
        float f => SdkParameter.Of(name, (double)f),
        double d => SdkParameter.Of(name, d),
        _ => SdkParameter.Of(name, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? string.Empty),
    };
}
