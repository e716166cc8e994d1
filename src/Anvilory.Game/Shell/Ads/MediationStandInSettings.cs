using Anvilory.Framework.Foundation.Util;
using Anvilory.Platform.Mediation;

namespace Anvilory.Game.Shell.Ads;

/// <summary>
/// Settings asset "MediationStandInSettings": how this build's local mediation stand-in answers (the player's consent
/// region and the simulated ads' lengths, seconds of unscaled time). Nothing is fetched: every ad is drawn locally.
/// </summary>
public sealed class MediationStandInSettings : ScriptableSingleton<MediationStandInSettings>
{
    /// <summary>Environment variable that, when set, names the consent region in place of the asset's (test runs of the program).</summary>
    public const string GeographyVariable = "ANVILORY_CONSENT_GEOGRAPHY";

    public ConsentFlowUserGeography userGeography = ConsentFlowUserGeography.Gdpr;
    public float loadLatencySeconds = 0.5f;
    public float interstitialCloseDelaySeconds = 3f;
    public float rewardedDurationSeconds = 5f;

    /// <summary>The region from <see cref="GeographyVariable"/> when it names one, else the asset's.</summary>
    public ConsentFlowUserGeography Geography =>
        Enum.TryParse(Environment.GetEnvironmentVariable(GeographyVariable), true, out ConsentFlowUserGeography overridden) && Enum.IsDefined(overridden)
            ? overridden
            : userGeography;

    /// <summary>Hands the values to the stand-in; the game calls it before the start-up queue runs.</summary>
    public static void Apply()
    {
        if (!DoesInstanceExist)
        {
            return;
        }

        MediationStandInSettings settings = Instance;
        MediationSimulation simulation = MediationSdk.Simulation;
        simulation.Geography = settings.Geography;
        simulation.LoadLatencySeconds = Math.Max(0f, settings.loadLatencySeconds);
        simulation.InterstitialCloseDelaySeconds = Math.Max(0f, settings.interstitialCloseDelaySeconds);
        simulation.RewardedDurationSeconds = Math.Max(0f, settings.rewardedDurationSeconds);
    }
}
