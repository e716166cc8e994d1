/*
 * Checks how CheckServerTimeService measures the gap between the device clock and a server's time,
 * and which date it then trusts. The loopback server plays the time server and the test clock
 * plays the device, set three hours ahead of the server. A check stores the gap in CheatedTime and
 * the server's time in LastRealUtcTime; RealUtcTime is the device time less the gap, and
 * CheckedDate does not fall behind the stored time. Checks run when a test calls one, at start-up,
 * on return to the foreground and on reconnection.
 */
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts;
using Anvilory.Framework.Online.Reachability;
using Anvilory.Framework.Online.ServerTime;
using Anvilory.Framework.Tests.Foundation.Native;
using Anvilory.Framework.Tests.Online.Http;
using Anvilory.Platform.Android;

namespace Anvilory.Framework.Tests.Online.ServerTime;

public sealed class CheckServerTimeServiceTests : OnlineTestBase
{
    /// <summary>
    /// Has to match the time written in the replies below, since the expected offsets are worked
    /// out from it.
    /// </summary>
    private static readonly DateTime serverTime = new(2024, 5, 1, 8, 30, 0, DateTimeKind.Utc);

    private readonly CheckServerTimeService service;

    public CheckServerTimeServiceTests()
    {
        DeviceUtc = serverTime.AddHours(3);
        // The address is set before the service is built; the test without a server likewise
        // builds a new service after changing it.
        ServerTimeSettings.Instance.serverUrl = server.Endpoint + "/v1/info/time?build=";
        service = new CheckServerTimeService(time);
    }

    /// <summary>
    /// The setter relies on the value being of Kind Utc, which gives a zero offset; AddDays and
    /// AddHours keep the Kind.
    /// </summary>
    private DateTime DeviceUtc
    {
        get => time.Now.UtcDateTime;
        set => time.Now = new DateTimeOffset(value);
    }

    [Fact]
    public void ReplyMeasuresTheOffsetAndAClockMovedBackCannotMoveTheCheckedDateBack()
    {
        server.Answer(new Reply(200, "\"2024-05-01T08:30:00.000Z\""));

        // Before the first check the offset is zero, so both dates equal the device clock.
        Assert.Equal(DeviceUtc, service.RealUtcTime);
        Assert.Equal(DeviceUtc, service.CheckedDate);
        Pump(service.CheckServerTime(10));

        Received request = Assert.Single(server.Requests);
        Assert.Equal("GET", request.Method);
        Assert.Equal("/v1/info/time?build=blades" + Application.Version, request.RawUrl);
        // The device says 11:30 and the server 08:30, which leaves three hours.
        Assert.Equal(TimeSpan.FromHours(3), service.CheatedTime);
        Assert.Equal(serverTime, service.RealUtcTime);
        Assert.Equal(serverTime, service.LastRealUtcTime);
        Assert.Equal(DateTimeKind.Utc, service.LastRealUtcTime.Kind);

        // The player moves the device clock back a day: the offset only follows at the next check.
        DeviceUtc = DeviceUtc.AddDays(-1);
        // The device is now at 30 April 11:30; less three hours that is 30 April 08:30.
        // CheckedDate stays at the later, stored 1 May 08:30.
        Assert.Equal(serverTime.AddDays(-1), service.RealUtcTime);
        Assert.Equal(serverTime, service.CheckedDate);

        DeviceUtc = DeviceUtc.AddDays(2);
        // The device is at 2 May 11:30, so the real time of 2 May 08:30 has passed the stored one
        // and is used again.
        Assert.Equal(serverTime.AddDays(1), service.CheckedDate);
    }

    /// <summary>
    /// A usable reply is status 200 with nothing but a quoted UTC time that has milliseconds. The
    /// same time without the fraction, with text after it or with status 503 is dropped, and of
    /// these rows the empty body alone logs the unhandled-data error.
    /// </summary>
    [Theory]
    [InlineData(200, "", true)]
    [InlineData(200, "\"2024-05-01T08:30:00Z\"", false)]
    [InlineData(200, "null", false)]
    [InlineData(200, "1714552200000", false)]
    [InlineData(200, "<html>maintenance</html>", false)]
    [InlineData(200, "\"2024-05-01T08:30:00.000Z\" trailing", false)]
    [InlineData(503, "\"2024-05-01T08:30:00.000Z\"", false)]
    public void UnusableRepliesChangeNothing(int status, string body, bool logsUnhandledData)
    {
        server.Answer(new Reply(status, body));

        Pump(service.CheckServerTime(10));

        Assert.Equal(TimeSpan.Zero, service.CheatedTime);
        Assert.Equal(DateTime.MinValue, service.LastRealUtcTime);
        Assert.Equal(logsUnhandledData, Log.Messages(LogLevel.Error).Contains("Check time: Data cannot be handled"));
        // The server did answer, so even a 503 does not count as a network problem.
        Assert.DoesNotContain("Check time: network problem!", Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void NoServerLogsANetworkProblemAndKeepsTheStoredTime()
    {
        var stored = new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // Written through one service and read back through another below, so the stored time is
        // not tied to the instance.
        service.LastRealUtcTime = stored;
        // A free port has no listener, so the request fails without any reply.
        ServerTimeSettings.Instance.serverUrl = "http://127.0.0.1:" + LoopbackServer.FreePort() + "/v1/info/time?build=";
        var unreachable = new CheckServerTimeService(time);

        Pump(unreachable.CheckServerTime(10));

        Assert.Contains("Check time: network problem!", Log.Messages(LogLevel.Error));
        Assert.Equal(stored, unreachable.LastRealUtcTime);
        Assert.Equal(DeviceUtc, unreachable.RealUtcTime);

        // The stored time wins while the device clock is behind it.
        DeviceUtc = stored.AddDays(-10);
        // The device stands at 22 December 2024, behind the stored 1 January 2025, so the later
        // date is returned.
        Assert.Equal(stored, unreachable.CheckedDate);
    }

    [Fact]
    public void StartUpCompletesAtOnceAndForegroundAndReconnectionStartNewChecks()
    {
        // The delay keeps the reply away long enough to see that start-up completes while the
        // offset is still zero.
        server.Answer(new Reply(200, "\"2024-05-01T08:30:00.000Z\"", DelayMilliseconds: 200));
        bool completed = false;

        service.InitializeService(new ServiceContainer(), () => completed = true, (_, _) => Assert.Fail("no error is reported"));

        Assert.True(completed);
        Assert.Equal(TimeSpan.Zero, service.CheatedTime);
        PumpUntil(() => service.CheatedTime == TimeSpan.FromHours(3), "the start-up check did not finish");

        // Back to the foreground: a new check measures the changed clock.
        DeviceUtc = serverTime.AddHours(5);
        server.Answer(new Reply(200, "\"2024-05-01T08:30:00.000Z\""));
        QoActivityPlugin.RaiseVisibilityChanged(false);
        // Gives a wrongly started check some frames to show up before the requests are counted.
        Settle();
        Assert.Single(server.Requests);
        QoActivityPlugin.RaiseVisibilityChanged(true);
        PumpUntil(() => service.CheatedTime == TimeSpan.FromHours(5), "the foreground check did not run");
        Assert.Equal(2, server.Requests.Count);

        // The network going away starts nothing; coming back on another thread starts a check on the main thread.
        DeviceUtc = serverTime.AddHours(7);
        // Going offline first makes the next status a real change; setting the same status again
        // would raise no event.
        BridgeTestHost.OnWorker(() => ReachabilityHandler.Instance.SetNetworkStatus(NetworkStatus.NotReachable));
        Settle();
        Assert.Equal(2, server.Requests.Count);
        BridgeTestHost.OnWorker(() => ReachabilityHandler.Instance.SetNetworkStatus(NetworkStatus.ReachableViaWwan));
        PumpUntil(() => service.CheatedTime == TimeSpan.FromHours(7), "the reconnection check did not run");
        Assert.Equal(3, server.Requests.Count);
    }

    /// <summary>
    /// With a.b.c.d the second dot is the one after b, which leaves c.d; with fewer than two dots
    /// the tail is empty.
    /// </summary>
    [Theory]
    [InlineData("a.b.c.d", "c.d")]
    [InlineData("com.anvilory.blades", "blades")]
    [InlineData("a.b", "")]
    [InlineData("single", "")]
    public void BuildTailIsEverythingAfterTheSecondDot(string identifier, string tail)
    {
        Assert.Equal(tail, CheckServerTimeService.IdentifierTail(identifier));
    }
}
