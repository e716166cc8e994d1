using Anvilory.Framework.Foundation.Contracts.Ads;
using Anvilory.Framework.Foundation.Scheduling;

namespace Anvilory.Framework.Ads.Simulator;

/// <summary>The simulated load of one format: a successful answer after a delay of scaled time, on the main thread.</summary>
internal static class AdvertisingEditorModuleLoader
{
    /// <summary>The answer reports the delay in whole seconds, as configured. Callable from any thread.</summary>
    public static void DelayedAdRespondCall(IEventAds module, int delaySeconds) =>
        Scheduler.Instance.CallMethodWithDelay(
            module,
            () => module.Invoke_OnAdRespond(delaySeconds, AdActionResultType.Success, string.Empty, string.Empty, string.Empty),
            delaySeconds,
            false);
}
