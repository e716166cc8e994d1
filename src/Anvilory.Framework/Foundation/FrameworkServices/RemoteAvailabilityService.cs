using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.AbTests;
using Anvilory.Framework.Foundation.Contracts.Consent;
using Anvilory.Framework.Foundation.Contracts.Initialization;
using Anvilory.Framework.Foundation.Startup;
using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Foundation.FrameworkServices;

/// <summary>
/// The remote kill switch: fails start-up, with a popup that cannot be dismissed, when the A/B data switches the
/// application off. No A/B service, one not ready, or no availability record all count as allowed. Main thread.
/// </summary>
[InitQueueService(3)]
public sealed class RemoteAvailabilityService : IInitializableService
{
    public const string PopupTitle = "Error";
    public const string PopupMessage = "Sorry, this game is unavailable in your country";

    public void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback)
    {
        ArgumentNullException.ThrowIfNull(container);
        if (!IsApplicationEnabled(container.GetService<IAbTestService>()))
        {
            Services.GetService<ISystemPopupService>()?.ShowPopupWithoutButtons(PopupTitle, PopupMessage);
            CustomDebug.LogError("Application is not allowed to run");
            onErrorCallback?.Invoke(this, InitializationStatus.Failed);
            return;
        }

        CustomDebug.Log("Application is allowed to run");
        onCompleteCallback?.Invoke();
    }

    // Only an explicit "disabled" stops the game: a missing answer must not lock every player out.
    private static bool IsApplicationEnabled(IAbTestService? abTestService)
    {
        if (abTestService == null)
        {
            return true;
        }

        if (!abTestService.IsReady)
        {
            CustomDebug.LogWarning("RemoteAvailabilityService: the A/B service is not ready, the application is treated as available");
            return true;
        }

        RemoteAvailabilityAbTestData? data = abTestService.GetTestData<RemoteAvailabilityAbTestData>();
        if (data == null)
        {
            CustomDebug.LogWarning("RemoteAvailabilityService: no " + nameof(RemoteAvailabilityAbTestData) + ", the application is treated as available");
            return true;
        }

        return data.IsApplicationEnabled;
    }
}
