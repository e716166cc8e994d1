using Anvilory.Framework.Foundation.Util;
using Anvilory.Platform.Mediation;

namespace Anvilory.Framework.Ads.Mediation;

/// <summary>Holds the player's ad consent that the consent flow passes down (found by name as a consent class). Any thread.</summary>
public static class QoMaxManager
{
    private static volatile bool hasUserConsent;

    /// <summary>False until set.</summary>
    public static bool HasUserConsent => hasUserConsent;

    public static void SetUserConsent(bool isConsentAvailable)
    {
        CustomDebug.Log("[SetUserConsent] QoMaxManager isConsentAvailable: " + (isConsentAvailable ? "True" : "False"));
        hasUserConsent = isConsentAvailable;
    }

    public static void ShowMediationDebugger() => MediationSdk.ShowMediationDebugger();

    internal static void Reset() => hasUserConsent = false;
}
