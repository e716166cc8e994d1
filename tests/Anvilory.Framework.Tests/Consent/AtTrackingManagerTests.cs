/*
 * Checks the tracking-authorization service on a headless host, where it reports NotDetermined and
 * offers no IDFA. One test follows initialization to its completion on a later frame; the other
 * follows how the static Instance is resolved.
 */
using Anvilory.Framework.Consent;
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.Consent;

namespace Anvilory.Framework.Tests.Consent;

public sealed class AtTrackingManagerTests
{
    [Fact]
    public void ReportsNotDeterminedOnceAndCompletesOnTheNextMainThreadFrame()
    {
        using var host = HeadlessHost.Start();
        var changes = new List<UserAuthorizationStatus>();
        AtTrackingManager.OnAuthorizationStatusChange += changes.Add;
        var manager = new AtTrackingManager();
        int completions = 0;

        // Initialization must not complete inside this call, so the count is still 0 until frames
        // run.
        manager.InitializeService(Services.Container, () => completions++, (_, _) => throw new InvalidOperationException("never used"));
        Assert.Equal(0, completions);
        host.RunFrames(2);
        // A later Authorized report has to leave the single recorded change and the status
        // untouched.
        AtTrackingManager.OnGetConversionData(UserAuthorizationStatus.Authorized);

        Assert.Equal(1, completions);
        Assert.Equal([UserAuthorizationStatus.NotDetermined], changes);
        Assert.Equal(UserAuthorizationStatus.NotDetermined, manager.AuthorizationStatus);
        Assert.False(manager.IsIDFAAvailable);
    }

    [Fact]
    public void InstanceFallsBackToOneKeptObjectUntilOneIsRegistered()
    {
        using var host = HeadlessHost.Start();

        IAtTrackingManager first = AtTrackingManager.Instance;

        Assert.Same(first, AtTrackingManager.Instance);
        // Constructing an object does not replace the fallback; registering it in the container
        // does.
        var registered = new AtTrackingManager();
        Services.CreateServiceSingleton<IAtTrackingManager, AtTrackingManager>(registered);
        Assert.Same(registered, AtTrackingManager.Instance);
    }
}
