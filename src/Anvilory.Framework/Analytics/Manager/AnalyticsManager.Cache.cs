/*
 * Holds back analytics calls that cannot be delivered yet and replays them later. The constructor
 * fills one list per kind through LoadCache, and Append adds a record and stores the whole list at
 * once. The four wrappers at the end bind Flush to a list, its key and the processor's plain and
 * typed methods; Flush then drops what was delivered and stores the remainder. The lists have no
 * locking of their own, so appending and flushing rely on the caller holding the manager's gate.
 */
using Anvilory.Framework.Foundation.Contracts.Analytics;
using Anvilory.Framework.Foundation.State;
using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Analytics.Manager;

/// <summary>The four caches: loading, persisting and flushing in order.</summary>
public sealed partial class AnalyticsManager
{
    /// <summary>The stored name of a service type, read back by <see cref="ResolveType"/>.</summary>
    internal static string TypeKey(Type type) => type.FullName + ", " + type.Assembly.GetName().Name;

    /// <summary>
    /// The key carries no assembly version, so a record cached under one version can resolve under
    /// another; a type that is gone gives null instead of an exception.
    /// </summary>
    private static Type? ResolveType(string typeKey) => Type.GetType(typeKey, throwOnError: false);

    private static List<T> LoadCache<T>(string key)
    {
        try
        {
            return CustomPlayerPrefs.GetObjectValue<List<T>>(key) ?? [];
        }
        catch (Exception e)
        {
            // A cache that cannot be read is set aside under its key, never silently replaced.
            CustomDebug.LogError("Analytics cache " + key + " could not be read: " + e.Message);
            // The raw text is copied before the key is deleted, since the other order would lose
            // it; a later failure under the same key overwrites the copy.
            CustomPlayerPrefs.SetString(key + "_unreadable", CustomPlayerPrefs.GetString(key));
            CustomPlayerPrefs.DeleteKey(key);
            return [];
        }
    }

    private static void Append<T>(List<T> list, string key, T record)
    {
        list.Add(record);
        Persist(list, key);
    }

    private static void Persist<T>(List<T> list, string key)
    {
        // An emptied list removes its key instead of storing an empty list.
        if (list.Count == 0)
        {
            CustomPlayerPrefs.DeleteKey(key);
            return;
        }

        CustomPlayerPrefs.SetObjectValue(key, list.Select(Stored).ToList());
    }

    // The completion mark is a flush's own note and is never stored as true.
    private static object Stored<T>(T record) => record switch
    {
        CachedEvent e => new CachedEvent { type = e.type, eventName = e.eventName, parameters = e.parameters },
        CachedConversionEvent c => new CachedConversionEvent { type = c.type, eventName = c.eventName, parameters = c.parameters },
        CachedImpressionEvent i => Impression(i.type, i.eventName, i.impressionJsonData, i.adIdentifier, i.revenue, i.sessionId),
        CachedUserProperty p => new CachedUserProperty { type = p.type, name = p.name, value = p.value },
        _ => record!,
    };

    private static void Flush<T>(
        List<T> list,
        string key,
        IAnalyticsProcessor processor,
        Func<T, string?> typeOf,
        Action<T, bool> setComplete,
        Func<T, bool> isComplete,
        Action<T> sendPlain,
        Action<Type, T> sendTyped)
    {
        // Walks a copy, so a send that leads back into this class on the same thread can append to
        // the list without breaking the loop.
        foreach (T record in list.ToArray())
        {
            string? typeKey = typeOf(record);
            if (typeKey == null)
            {
                sendPlain(record);
                setComplete(record, true);
                continue;
            }

            // A type this program no longer has stays cached, like any service that is not available.
            Type? type = ResolveType(typeKey);
            if (type == null)
            {
                setComplete(record, false);
                continue;
            }

            // Delivery is judged by whether the processor has the service, so a record held back
            // by sampling still counts as done and is removed.
            bool available = processor.HasService(type);
            sendTyped(type, record);
            setComplete(record, available);
        }

        // With a plain record, one for a missing service and one for an available service, the
        // first and third go and only the second is stored again; if nothing was delivered, the
        // store is not touched.
        if (list.RemoveAll(r => isComplete(r)) > 0)
        {
            Persist(list, key);
        }
    }

    private void FlushEvents(IAnalyticsProcessor processor) => Flush(
        events,
        EventCacheKey,
        processor,
        r => r.type,
        (r, done) => r.Complete = done,
        r => r.Complete,
        r => processor.SendEvent(r.eventName, r.parameters!),
        (t, r) => processor.SendEvent(t, r.eventName, r.parameters!));

    private void FlushConversionEvents(IAnalyticsProcessor processor) => Flush(
        conversionEvents,
        ConversionEventCacheKey,
        processor,
        r => r.type,
        (r, done) => r.Complete = done,
        r => r.Complete,
        r => processor.SendConversionEvent(r.eventName, r.parameters!),
        (t, r) => processor.SendConversionEvent(t, r.eventName, r.parameters!));

    private void FlushImpressionEvents(IAnalyticsProcessor processor) => Flush(
        impressionEvents,
        ImpressionEventCacheKey,
        processor,
        r => r.type,
        (r, done) => r.Complete = done,
        r => r.Complete,
        r => processor.SendImpressionEvent(r.eventName, r.impressionJsonData, r.adIdentifier, r.revenue, r.sessionId),
        (t, r) => processor.SendImpressionEvent(t, r.eventName, r.impressionJsonData, r.adIdentifier, r.revenue, r.sessionId));

    /// <summary>
    /// Replay keeps the order of the calls, so a property cached as 1 and then as 2 ends up as 2.
    /// </summary>
    private void FlushUserProperties(IAnalyticsProcessor processor) => Flush(
        userProperties,
        PropertyCacheKey,
        processor,
        r => r.type,
        (r, done) => r.Complete = done,
        r => r.Complete,
        r => processor.SetUserProperty(r.name, r.value),
        (t, r) => processor.SetUserProperty(t, r.name, r.value));
}
