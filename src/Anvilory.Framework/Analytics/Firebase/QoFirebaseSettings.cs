using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Analytics.Firebase;

/// <summary>Settings asset "QoFirebaseSettings" of the analytics and crash SDK wrapper.</summary>
public sealed class QoFirebaseSettings : ScriptableSingleton<QoFirebaseSettings>
{
    public long cacheExpiration = 3600;
    public DefaultValueStruct[] defaultValues = [];

    /// <summary>Milliseconds between two looks at a pending installation-id request.</summary>
    public int firebaseIdFetchRetryDelay = 250;
    public string firebaseMessagingTopic = "default";

    internal static void ResetCached() => ResetInstance();
}
