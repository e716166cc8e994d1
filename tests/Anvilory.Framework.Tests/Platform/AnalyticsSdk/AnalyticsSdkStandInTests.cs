/*
 * Checks the threading and failure behaviour of the analytics platform classes that the
 * framework's tests run against. The dependency check must answer off the main thread and create a
 * default app only when the status is Available, and an installation fetch can be made to fail
 * once.
 */
using Anvilory.Framework.Tests.Foundation.Native;
using Anvilory.Platform.AnalyticsSdk;

namespace Anvilory.Framework.Tests.Platform.AnalyticsSdk;

public sealed class AnalyticsSdkStandInTests : IDisposable
{
    private readonly BridgeTestHost test = new();

    public void Dispose() => test.Dispose();

    [Theory]
    [InlineData(DependencyStatus.Available, true)]
    [InlineData(DependencyStatus.UnavailableUpdating, false)]
    public void TheDependencyCheckAnswersOnAWorkerThread(DependencyStatus status, bool hasApp)
    {
        AnalyticsSdkApp.DependencyStatus = status;
        int thread = 0;

        // ExecuteSynchronously asks for the continuation on the thread that completes the check,
        // so the recorded id is that thread's and not that of another pool thread.
        Task<DependencyStatus> check = AnalyticsSdkApp.CheckAndFixDependenciesAsync().ContinueWith(t =>
        {
            thread = Environment.CurrentManagedThreadId;
            return t.Result;
        }, TaskContinuationOptions.ExecuteSynchronously);

        Assert.True(check.Wait(BridgeTestHost.Wait));
        Assert.Equal(status, check.Result);
        Assert.NotEqual(MainThread.ManagedThreadId, thread);
        Assert.Equal(hasApp, AnalyticsSdkApp.HasDefaultApp);
    }

    [Fact]
    public void AFailedInstallationRequestFaultsOnceThenAnswersAgain()
    {
        InstallationsSdk.InstallationId = "id-1";
        InstallationsSdk.FailNextFetch = true;

        Task<string> failed = InstallationsSdk.GetIdAsync();
        // Wait wraps the fault in an AggregateException. The failure flag is used up by this
        // fetch, so the next one returns the id.
        Assert.Throws<AggregateException>(() => failed.Wait(BridgeTestHost.Wait));
        Assert.Equal("id-1", InstallationsSdk.GetIdAsync().Result);
    }
}
