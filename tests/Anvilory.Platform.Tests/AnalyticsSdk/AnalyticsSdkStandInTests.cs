/*
 * Checks two parts of the analytics SDK's static state: the dependency check, whose status is set
 * first and whose thread id is read afterwards, and the installation id request, which can be told
 * to fail. PlatformTestHost resets that state before and after each test.
 */
using Anvilory.Platform.AnalyticsSdk;

namespace Anvilory.Platform.Tests.AnalyticsSdk;

public sealed class AnalyticsSdkStandInTests : IDisposable
{
    private readonly PlatformTestHost test = new();

    public void Dispose() => test.Dispose();

    [Theory]
    [InlineData(DependencyStatus.Available, true)]
    [InlineData(DependencyStatus.UnavailableUpdating, false)]
    public void TheDependencyCheckAnswersOnAWorkerThread(DependencyStatus status, bool hasApp)
    {
        AnalyticsSdkApp.DependencyStatus = status;

        Task<DependencyStatus> check = AnalyticsSdkApp.CheckAndFixDependenciesAsync();

        Assert.True(check.Wait(Worker.Wait));
        Assert.Equal(status, check.Result);
        Assert.NotEqual(MainThread.ManagedThreadId, AnalyticsSdkApp.DependencyCheckThreadId);
        // An id of zero would also pass the inequality above, so it is ruled out separately.
        Assert.NotEqual(0, AnalyticsSdkApp.DependencyCheckThreadId);
        Assert.Equal(hasApp, AnalyticsSdkApp.HasDefaultApp);
    }

    [Fact]
    public void AFailedInstallationRequestFaultsOnceThenAnswersAgain()
    {
        InstallationsSdk.InstallationId = "id-1";
        InstallationsSdk.FailNextFetch = true;

        Task<string> failed = InstallationsSdk.GetIdAsync();
        // Wait wraps the task's own exception in an AggregateException.
        Assert.Throws<AggregateException>(() => failed.Wait(Worker.Wait));
        Assert.Equal("id-1", InstallationsSdk.GetIdAsync().Result);
    }
}
