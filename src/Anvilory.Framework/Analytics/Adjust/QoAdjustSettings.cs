using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Analytics.Adjust;

/// <summary>Settings asset "QoAdjustSettings": the attribution app token and which events are sent under which token. Any thread.</summary>
public sealed class QoAdjustSettings : ScriptableSingleton<QoAdjustSettings>
{
    public string appToken = string.Empty;
    public bool isDesignedForFamilies;
    public EventTokenStruct[] eventTokenList = [];
    public string universalLinkURLSchemes = string.Empty;
    public string universalLinkAssociatedDomains = string.Empty;

    private readonly Lock tokensGate = new();
    private Dictionary<string, string>? eventTokens;

    public static string AppToken => Instance.appToken;

    public static bool IsDesignedForFamilies => Instance.isDesignedForFamilies;

    public static string UniversalLinkURLSchemes => Instance.universalLinkURLSchemes;

    public static string UniversalLinkAssociatedDomains => Instance.universalLinkAssociatedDomains;

    public static IReadOnlyDictionary<string, string> EventTokens => Instance.GetEventTokens();

    /// <summary>Event name to token, built once from the list; the first entry of a name wins.</summary>
    public IReadOnlyDictionary<string, string> GetEventTokens()
    {
        // The first build may come from several pool tasks at once.
        lock (tokensGate)
        {
            if (eventTokens != null)
            {
                return eventTokens;
            }

            var tokens = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (EventTokenStruct entry in eventTokenList ?? [])
            {
                string name = entry.eventName ?? string.Empty;
                if (!tokens.TryAdd(name, entry.eventToken ?? string.Empty))
                {
                    CustomDebug.LogError("[AdjustManager] eventToken with name: " + name + " already exists!");
                }
            }

            eventTokens = tokens;
            return tokens;
        }
    }

    internal static void ResetCached() => ResetInstance();
}
