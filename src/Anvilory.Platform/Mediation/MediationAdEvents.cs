namespace Anvilory.Platform.Mediation;

/// <summary>
/// The callbacks of one ad format, each with the ad-unit id first. The stand-in raises them on the main thread, one
/// at a time. A reset of the stand-in makes new lists, so handlers of an earlier run hear nothing more.
/// </summary>
public sealed class MediationAdEvents
{
    public event Action<string, MediationAdInfo>? OnAdLoadedEvent;

    public event Action<string, MediationErrorInfo>? OnAdLoadFailedEvent;

    public event Action<string, MediationAdInfo>? OnAdDisplayedEvent;

    public event Action<string, MediationErrorInfo, MediationAdInfo>? OnAdDisplayFailedEvent;

    public event Action<string, MediationAdInfo>? OnAdClickedEvent;

    public event Action<string, MediationAdInfo>? OnAdHiddenEvent;

    public event Action<string, MediationAdInfo>? OnAdRevenuePaidEvent;

    public event Action<string, MediationReward, MediationAdInfo>? OnAdReceivedRewardEvent;

    internal void RaiseLoaded(MediationAdInfo info) => OnAdLoadedEvent?.Invoke(info.AdUnitIdentifier, info);

    internal void RaiseLoadFailed(string adUnitId, MediationErrorInfo error) => OnAdLoadFailedEvent?.Invoke(adUnitId, error);

    internal void RaiseDisplayed(MediationAdInfo info) => OnAdDisplayedEvent?.Invoke(info.AdUnitIdentifier, info);

    internal void RaiseDisplayFailed(MediationErrorInfo error, MediationAdInfo info) => OnAdDisplayFailedEvent?.Invoke(info.AdUnitIdentifier, error, info);

    internal void RaiseClicked(MediationAdInfo info) => OnAdClickedEvent?.Invoke(info.AdUnitIdentifier, info);

    internal void RaiseHidden(MediationAdInfo info) => OnAdHiddenEvent?.Invoke(info.AdUnitIdentifier, info);

    internal void RaiseRevenuePaid(MediationAdInfo info) => OnAdRevenuePaidEvent?.Invoke(info.AdUnitIdentifier, info);

    internal void RaiseReceivedReward(MediationReward reward, MediationAdInfo info) => OnAdReceivedRewardEvent?.Invoke(info.AdUnitIdentifier, reward, info);
}
