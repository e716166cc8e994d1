using Microsoft.Extensions.Time.Testing;

namespace Anvilory.Framework.Tests.Online.Http;

/// <summary>
/// A headless engine, a loopback server and a fake clock for the clients' waits; <see cref="Run{T}"/> steps frames,
/// moving the clock on a step each frame, until a send is done.
/// </summary>
public abstract class HttpTestBase : IDisposable
{
    /// <summary>How far one pumped frame moves the fake clock.</summary>
    private protected static readonly TimeSpan PumpStep = TimeSpan.FromMilliseconds(50);

    private protected readonly HeadlessHost host = HeadlessHost.Start();
    private protected readonly LoopbackServer server = new();
    private protected readonly FakeTimeProvider time = new();

    public virtual void Dispose()
    {
        server.Dispose();
        host.Dispose();
        GC.SuppressFinalize(this);
    }

    private protected void Pump(Task task, double seconds = 10) =>
        Assert.True(host.RunUntil(() => task.IsCompleted, TimeSpan.FromSeconds(seconds), time, PumpStep), "The send did not finish in time.");

    private protected T Run<T>(Task<T> task)
    {
        Pump(task);
        return task.GetAwaiter().GetResult();
    }
}
