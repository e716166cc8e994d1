/*
 * Buffers analytics calls until they can be delivered. A call takes the gate, looks up the
 * processor and either appends a record to its kind's list, which is stored at once, or first
 * replays that list and then forwards the new call. The overloads with a type address one service;
 * those with an array repeat the typed call per element. Flushing happens only inside a call of
 * the same kind: cached user properties wait for the next SetUserProperty even if events are
 * already flowing.
 */
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.Analytics;
using Anvilory.Framework.Foundation.Startup;

namespace Anvilory.Framework.Analytics.Manager;

/// <summary>
/// The analytics entry point. Until the analytics processor is registered, every call waits in one of four caches kept
/// in the preference store; the first call that finds the processor flushes its kind's cache in order, then forwards.
/// Any thread: the caches and the forwarding are serialized by one lock (the session end arrives on the Java thread).
/// </summary>
[InitQueueService(-999, typeof(IAnalyticsManager))]
public sealed partial class AnalyticsManager : IAnalyticsManager
{
    /// <summary>
    /// These keys name data kept between runs: changing one would leave the records under the old
    /// key unread.
    /// </summary>
    public const string EventCacheKey = "analytics_event_cache";
    public const string ConversionEventCacheKey = "analytics_conversion_event_cache";
    public const string ImpressionEventCacheKey = "analytics_impression_event_cache";
    public const string PropertyCacheKey = "analytics_property_cache";

    private static IAnalyticsManager? instance;

    /// <summary>
    /// Held across the flush and the forwarding too, so two threads cannot replay the same records
    /// twice or slip a new call in ahead of the cached ones.
    /// </summary>
    private readonly Lock gate = new();
    private readonly List<CachedEvent> events;
    private readonly List<CachedConversionEvent> conversionEvents;
    private readonly List<CachedImpressionEvent> impressionEvents;
    private readonly List<CachedUserProperty> userProperties;

    /// <summary>
    /// Reads what an earlier run left undelivered; nothing is sent here, as each list waits for the
    /// first matching call that finds the processor.
    /// </summary>
    public AnalyticsManager()
    {
        events = LoadCache<CachedEvent>(EventCacheKey);
        conversionEvents = LoadCache<CachedConversionEvent>(ConversionEventCacheKey);
        impressionEvents = LoadCache<CachedImpressionEvent>(ImpressionEventCacheKey);
        userProperties = LoadCache<CachedUserProperty>(PropertyCacheKey);
    }

    /// <summary>The registered manager, looked up until one is found and then kept; null while none is registered.</summary>
    public static IAnalyticsManager? Instance => instance ??= Services.AnalyticsManager;

    /// <summary>
    /// The view is the live list, not a copy, and reading it takes no lock.
    /// </summary>
    internal IReadOnlyList<CachedEvent> CachedEvents => events;

    internal IReadOnlyList<CachedConversionEvent> CachedConversionEvents => conversionEvents;

    internal IReadOnlyList<CachedImpressionEvent> CachedImpressionEvents => impressionEvents;

    internal IReadOnlyList<CachedUserProperty> CachedUserProperties => userProperties;

    public void SendEvent(string eventName, Dictionary<string, string> parameters)
    {
        lock (gate)
        {
            IAnalyticsProcessor? processor = Services.AnalyticsProcessor;
            if (processor == null)
            {
                // The type stays null, by which the flush later knows to send the record to the
                // services at large rather than to one.
                Append(events, EventCacheKey, new CachedEvent { eventName = eventName, parameters = parameters });
                return;
            }

            if (events.Count > 0)
            {
                FlushEvents(processor);
            }

            processor.SendEvent(eventName, parameters);
        }
    }

    public void SendEvent(Type type, string eventName, Dictionary<string, string> parameters)
    {
        ArgumentNullException.ThrowIfNull(type);
        lock (gate)
        {
            IAnalyticsProcessor? processor = Services.AnalyticsProcessor;
            if (processor != null)
            {
                // Runs before the service check, so older events precede this one; it needs no
                // count check, as flushing an empty list does nothing.
                FlushEvents(processor);
                if (processor.HasService(type))
                {
                    processor.SendEvent(type, eventName, parameters);
                    return;
                }
            }

            // Reached with no processor or with one that lacks this service. In the second case
            // the event stays cached until a later event call finds the service: two events for an
            // absent service leave two records, and both go out in order with the first event call
            // after it appears.
            Append(events, EventCacheKey, new CachedEvent { type = TypeKey(type), eventName = eventName, parameters = parameters });
        }
    }

    public void SendEvent(Type[] types, string eventName, Dictionary<string, string> parameters)
    {
        // A null array is a no-op, while a null element throws in the typed call, after the
        // elements before it were already handled.
        if (types == null)
        {
            return;
        }

        foreach (Type type in types)
        {
            // The gate is taken per element, so calls from other threads may fall between two
            // services.
            SendEvent(type, eventName, parameters);
        }
    }

    public void SendConversionEvent(string eventName, Dictionary<string, object> parameters)
    {
        lock (gate)
        {
            IAnalyticsProcessor? processor = Services.AnalyticsProcessor;
            if (processor == null)
            {
                Append(conversionEvents, ConversionEventCacheKey, new CachedConversionEvent { eventName = eventName, parameters = parameters });
                return;
            }

            if (conversionEvents.Count > 0)
            {
                FlushConversionEvents(processor);
            }

            processor.SendConversionEvent(eventName, parameters);
        }
    }

    public void SendConversionEvent(Type type, string eventName, Dictionary<string, object> parameters)
    {
        ArgumentNullException.ThrowIfNull(type);
        lock (gate)
        {
            IAnalyticsProcessor? processor = Services.AnalyticsProcessor;
            // Only a missing processor leads to caching here, unlike for typed events: once there
            // is one, the call is handed over whether or not it has the service.
            if (processor == null)
            {
                Append(conversionEvents, ConversionEventCacheKey, new CachedConversionEvent { type = TypeKey(type), eventName = eventName, parameters = parameters });
                return;
            }

            FlushConversionEvents(processor);
            processor.SendConversionEvent(type, eventName, parameters);
        }
    }

    public void SendImpressionEvent(string eventName, string impressionJsonData, string adIdentifier, float revenue, string sessionId)
    {
        lock (gate)
        {
            IAnalyticsProcessor? processor = Services.AnalyticsProcessor;
            if (processor == null)
            {
                Append(impressionEvents, ImpressionEventCacheKey, Impression(null, eventName, impressionJsonData, adIdentifier, revenue, sessionId));
                return;
            }

            if (impressionEvents.Count > 0)
            {
                FlushImpressionEvents(processor);
            }

            processor.SendImpressionEvent(eventName, impressionJsonData, adIdentifier, revenue, sessionId);
        }
    }

    public void SendImpressionEvent(Type type, string eventName, string impressionJsonData, string adIdentifier, float revenue, string sessionId)
    {
        ArgumentNullException.ThrowIfNull(type);
        lock (gate)
        {
            IAnalyticsProcessor? processor = Services.AnalyticsProcessor;
            if (processor == null)
            {
                Append(impressionEvents, ImpressionEventCacheKey, Impression(TypeKey(type), eventName, impressionJsonData, adIdentifier, revenue, sessionId));
                return;
            }

            FlushImpressionEvents(processor);
            processor.SendImpressionEvent(type, eventName, impressionJsonData, adIdentifier, revenue, sessionId);
        }
    }

    public void SetUserProperty(string propertyName, string propertyValue)
    {
        lock (gate)
        {
            IAnalyticsProcessor? processor = Services.AnalyticsProcessor;
            if (processor == null)
            {
                Append(userProperties, PropertyCacheKey, new CachedUserProperty { name = propertyName, value = propertyValue });
                return;
            }

            if (userProperties.Count > 0)
            {
                FlushUserProperties(processor);
            }

            processor.SetUserProperty(propertyName, propertyValue);
        }
    }

    public void SetUserProperty(Type type, string propertyName, string propertyValue)
    {
        ArgumentNullException.ThrowIfNull(type);
        lock (gate)
        {
            IAnalyticsProcessor? processor = Services.AnalyticsProcessor;
            if (processor == null)
            {
                Append(userProperties, PropertyCacheKey, new CachedUserProperty { type = TypeKey(type), name = propertyName, value = propertyValue });
                return;
            }

            // Earlier values must go first, or an old cached value would overwrite the new one in
            // the service.
            FlushUserProperties(processor);
            processor.SetUserProperty(type, propertyName, propertyValue);
        }
    }

    public void SetUserProperty(Type[] types, string propertyName, string propertyValue)
    {
        if (types == null)
        {
            return;
        }

        foreach (Type type in types)
        {
            SetUserProperty(type, propertyName, propertyValue);
        }
    }

    /// <summary>
    /// Forgets the kept manager, so the next read of Instance looks it up anew; the caches are
    /// untouched.
    /// </summary>
    internal static void ResetInstance() => instance = null;

    /// <summary>
    /// Builds the record for caching and also the copy that is stored, leaving the completion mark
    /// unset; a null type stands for a plain call.
    /// </summary>
    private static CachedImpressionEvent Impression(string? type, string eventName, string impressionJsonData, string adIdentifier, float revenue, string sessionId) => new()
    {
        type = type,
        eventName = eventName,
        impressionJsonData = impressionJsonData,
        adIdentifier = adIdentifier,
        revenue = revenue,
        sessionId = sessionId,
    };
}
