using Anvilory.Framework.Online.Http;
using Anvilory.Framework.Tests.Foundation.Util;

namespace Anvilory.Framework.Tests.Online.Http;

public sealed class RepeaterTests : HttpTestBase
{
    private static int[] Delays(BaseRepeater<IHttpGetResponse> repeater, int count)
    {
        repeater.Reset();
        return Enumerable.Range(0, count).Select(_ => repeater.GetNextDelayTime()).ToArray();
    }

    [Fact]
    public void DelaySchedulesOfBothPolicies()
    {
        IHttpGetRequest request = new EngineHttpClient("http://127.0.0.1", time).Get("/m");

        Assert.Equal([1000, -1], Delays(request.AddUniformRepeater(), 2));
        Assert.Equal([-1], Delays(request.AddUniformRepeater().SetMaxAttempts(1), 1));
        Assert.Equal([250, 250, 250, 250], Delays(request.AddUniformRepeater().SetDelay(250).MakeInfinity(), 4));
        Assert.Equal([1000, 2000, -1], Delays(request.AddIncrementalRepeater(), 3));
        Assert.Equal([1000, 1500, 1500, 1500], Delays(request.AddIncrementalRepeater().SetMaxDelay(1500).MakeInfinity(), 4));
        Assert.Equal([10, 20, 30, -1], Delays(request.AddIncrementalRepeater().SetBaseDelay(10).SetMaxAttempts(4), 4));
    }

    [Fact]
    public void ServiceUnavailableThenOkReturnsOkAfterOneRetryASecondLater()
    {
        const string retry = "[BaseRepeater] Retry to perform operation in 1000 milliseconds.";
        using var log = new LogCapture();
        server.Answer(new Reply(503), new Reply(200, "ok"));

        Task<IHttpGetResponse> send = new EngineHttpClient(server.Endpoint, time).Get("/m").AddUniformRepeater().SendAsync();
        // Until the first answer has been read and the retry planned, without moving the clock past that moment.
        DateTime until = DateTime.UtcNow.AddSeconds(5);
        while (!log.Messages(LogLevel.Info).Contains(retry) && DateTime.UtcNow < until)
        {
            host.Step();
            if (!log.Messages(LogLevel.Info).Contains(retry))
            {
                time.Advance(PumpStep);
                Thread.Sleep(1);
            }
        }

        // The retry waits a second of the clock: nothing is sent a moment before it is up.
        time.Advance(TimeSpan.FromMilliseconds(990));
        host.RunFrames(2);
        Thread.Sleep(50);
        host.RunFrames(2);
        Assert.Single(server.Requests);

        IHttpGetResponse response = Run(send);
        Assert.Equal(200, response.ResponseCode);
        Assert.Equal("ok", response.Body);
        Assert.Equal(2, server.Requests.Count);
    }

    [Fact]
    public void LastErrorIsReturnedWhenAttemptsRunOutAndEachSendStartsAfresh()
    {
        server.Answer(new Reply(500, "down"));
        UniformRepeater<IHttpGetResponse> repeater = new EngineHttpClient(server.Endpoint, time).Get("/m").AddUniformRepeater().SetDelay(20).SetMaxAttempts(3);

        IHttpGetResponse first = Run(repeater.SendAsync());
        IHttpGetResponse second = Run(repeater.SendAsync());

        Assert.Equal(500, first.ResponseCode);
        Assert.Equal("down", first.Body);
        Assert.Equal(500, second.ResponseCode);
        Assert.Equal(6, server.Requests.Count);
    }
}
