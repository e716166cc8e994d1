using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Foundation.Util;
using Anvilory.Platform.Mediation;
using FrameworkServices = Anvilory.Framework.Foundation.Container.Services;

namespace Anvilory.Game.Shell.Ads;

/// <summary>
/// The road of the game's screens to a rewarded video. A request for a placement with no video available does
/// nothing until the requester cancels it; a requester going away must cancel. A result that arrives while the ad is
/// still on screen (the reward comes at the end of the video, before the player closes it) is handed on once the ad
/// has closed, so that what the result starts is seen. Main thread.
/// </summary>
public sealed class RequestVideoShowController : SingletonBehaviour<RequestVideoShowController>
{
    private Action? cancelShowingCallback;
    private object? owner;
    private Action? heldResult;

    /// <summary>Whether a request's cancel callback is kept.</summary>
    public bool HasPendingRequest => cancelShowingCallback != null;

    /// <summary>
    /// Keeps the cancel callback (replacing an earlier one); when the video is available, calls the start callback
    /// and shows it, and the advertising manager calls <paramref name="showVideoCallback"/> with the result.
    /// </summary>
    public void ShowVideo(Action<AdActionResultType>? showVideoCallback, string adShowingPlacement, Action? startShowingCallback, Action? cancelShowingCallback) =>
        ShowVideo(null, showVideoCallback, adShowingPlacement, startShowingCallback, cancelShowingCallback);

    /// <summary>
    /// As <see cref="ShowVideo(Action{AdActionResultType}?, string, Action?, Action?)"/>, for a requester that may go
    /// away: a result that comes after the requester is destroyed, or after a later request replaced this one, is dropped.
    /// </summary>
    public void ShowVideo(Behaviour? requester, Action<AdActionResultType>? showVideoCallback, string adShowingPlacement, Action? startShowingCallback, Action? cancelShowingCallback)
    {
        var request = new object();
        owner = request;
        this.cancelShowingCallback = cancelShowingCallback;
        IAdvertisingManager? ads = FrameworkServices.AdvertisingManager;
        if (showVideoCallback == null || ads == null || !ads.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, adShowingPlacement))
        {
            return;
        }

        startShowingCallback?.Invoke();
        ads.TryShowAdByModule(AdModule.RewardedVideo, adShowingPlacement, result =>
        {
            bool stale = !ReferenceEquals(owner, request) || (requester is not null && !requester.IsAlive());
            if (stale)
            {
                return;
            }

            if (IsAdOnScreen(ads))
            {
                heldResult = () =>
                {
                    if (ReferenceEquals(owner, request) && (requester is null || requester.IsAlive()))
                    {
                        showVideoCallback(result);
                    }
                };
                return;
            }

            showVideoCallback(result);
        });
    }

    /// <summary>Runs and forgets the kept cancel callback; a result of the cancelled request is dropped.</summary>
    public void CancelRequest()
    {
        Action? cancel = cancelShowingCallback;
        cancelShowingCallback = null;
        owner = null;
        heldResult = null;
        cancel?.Invoke();
        Tweening.Kill(this);
    }

    /// <summary>Forgets the kept cancel callback without running it.</summary>
    public void ClearCallbacks() => cancelShowingCallback = null;

    protected override void Update()
    {
        if (heldResult != null && !IsAdOnScreen(FrameworkServices.AdvertisingManager))
        {
            Action deliver = heldResult;
            heldResult = null;
            deliver();
        }
    }

    private static bool IsAdOnScreen(IAdvertisingManager? ads) =>
        MediationSdk.CurrentFullScreenAd != null || ads is { IsFullScreenAdShowing: true };
}
