using Anvilory.Framework.Foundation.Contracts.Ads;


namespace Anvilory.Framework.Ads.Simulator;

/// <summary>Settings of the simulated rewarded video.</summary>
[Serializable]
public sealed class RewardedVideoSettings : AdModuleSettings
{
    public override AdModule ModuleType => AdModule.RewardedVideo;
}
