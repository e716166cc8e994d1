namespace Anvilory.Framework.Tests.Online.Http;

/// <summary>A headless engine and a loopback server; <see cref="Run{T}"/> steps frames in real time until a send is done.</summary>
public abstract class HttpTestBase : IDisposable
{
    private protected readonly HeadlessHost host = HeadlessHost.Start();
    private protected readonly LoopbackServer server = new();

    public virtual void Dispose()
    {
        server.Dispose();
        host.Dispose();
    }

    private protected void Pump(Task task, double seconds = 10)
    {
        DateTime until = DateTime.UtcNow.AddSeconds(seconds);
        while (!task.IsCompleted && DateTime.UtcNow < until)
        {
            host.Step();
            Thread.Sleep(2);
        }

        Assert.True(task.IsCompleted, "The send did not finish in time.");
    }

    private protected T Run<T>(Task<T> task)
    {
        Pump(task);
        return task.GetAwaiter().GetResult();
    }
}
