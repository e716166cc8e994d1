namespace Anvilory.Framework.Online.Http;

/// <summary>
/// Something that can be sent, any number of times but one send at a time. Start it on the engine's main thread; the
/// send completes there. HTTP statuses are results; transport trouble past the reply, cancellation and misuse fail the task.
/// </summary>
public interface IHttpOperation<T>
    where T : IHttpResponse
{
    Task<T> SendAsync(CancellationToken token);

    /// <summary>The clock the send waits on; decorators wait on the clock of the operation they wrap.</summary>
    TimeProvider Time => EngineClock.Current;
}
