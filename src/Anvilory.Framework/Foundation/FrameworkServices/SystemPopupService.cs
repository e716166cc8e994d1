/*
 * Offers the static native popup manager behind a service interface, so that other code can look
 * it up in the container. Start-up must run InitializeService first, which initializes the
 * manager; after that each method hands its arguments straight on and keeps no state here.
 * RemoteAvailabilityService shows its blocking popup through this service during start-up.
 */
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.Consent;
using Anvilory.Framework.Foundation.Contracts.Initialization;
using Anvilory.Framework.Foundation.Native;
using Anvilory.Framework.Foundation.Startup;

namespace Anvilory.Framework.Foundation.FrameworkServices;

/// <summary>The native system popups as a service; switches them on at start-up. Only the popup without buttons shows on Android. Main thread.</summary>
[InitQueueService(-300, typeof(ISystemPopupService))]
public sealed class SystemPopupService : ISystemPopupService, IInitializableService
{
    public void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback)
    {
        QoSystemPopupManager.Initialize();
        // Completion is reported synchronously, after the manager is initialized; an exception
        // from that step passes to the caller and the callback is not run.
        onCompleteCallback?.Invoke();
    }

    public void ShowPopupWithoutButtons(string title, string message) => QoSystemPopupManager.ShowPopupWithoutButtons(title, message);

    public void HidePopupWithoutButtons() => QoSystemPopupManager.HidePopupWithoutButtons();

    public void ShowPopUp(string title, string message, string buttonTitle, Action callback) =>
        QoSystemPopupManager.ShowPopUp(title, message, buttonTitle, callback);

    /// <summary>
    /// The manager's last argument is fixed at false, so callers of the service cannot choose it.
    /// </summary>
    public void ShowPopUpWithTwoButtons(string title, string message, string firstButtonTitle, string secondButtonTitle, Action firstButtonCallback, Action secondButtonCallback, bool isVerticalLayout) =>
        QoSystemPopupManager.ShowPopUpWithTwoButtons(title, message, firstButtonTitle, secondButtonTitle, firstButtonCallback, secondButtonCallback, isVerticalLayout, false);
}
