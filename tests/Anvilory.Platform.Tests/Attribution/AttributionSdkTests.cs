/*
 * Covers the attribution SDK's start and its delayed answer, which brings the attribution info and
 * an id. Settings such as NextAttribution, ReplyDelay and Adid are static and must be in place
 * before Start; WaitForReply then blocks until the answer has arrived. PlatformTestHost resets
 * them around each test.
 */
using Anvilory.Platform.Attribution;

namespace Anvilory.Platform.Tests.Attribution;

public sealed class AttributionSdkTests : IDisposable
{
    private readonly PlatformTestHost test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void TheBackEndsAnswerArrivesOnAWorkerThreadAfterTheStart()
    {
        var answers = new List<(AttributionInfo? Info, int Thread)>();
        // The handler runs on the answering thread, so the list is read only after WaitForReply
        // has returned.
        AttributionSdk.AttributionChanged += info => answers.Add((info, Environment.CurrentManagedThreadId));
        AttributionSdk.NextAttribution = new AttributionInfo("tracker", "net", "spring", "group", "creative");

        // Long enough that the check right after the start cannot race the answer on a busy machine.
        AttributionSdk.ReplyDelay = TimeSpan.FromMilliseconds(500);
        AttributionSdk.Start(new AttributionConfig("t", AttributionEnvironment.Sandbox, false, AttributionLogLevel.Verbose, AttributionUrlStrategy.India, true));
        // Still within the 500 ms delay, so no id has been assigned yet.
        Assert.Equal(string.Empty, AttributionSdk.Adid);
        Assert.True(AttributionSdk.WaitForReply(Worker.Wait));

        (AttributionInfo? info, int thread) = Assert.Single(answers);
        Assert.Equal("spring", info!.Campaign);
        Assert.NotEqual(MainThread.ManagedThreadId, thread);
        Assert.Equal(AttributionSdk.AssignedAdid, AttributionSdk.Adid);
        Assert.Same(info, AttributionSdk.GetAttribution());
    }

    [Fact]
    public void AnIdSetBeforeTheStartIsKept()
    {
        AttributionSdk.Adid = "known";

        AttributionSdk.Start(new AttributionConfig("t", AttributionEnvironment.Production, true, AttributionLogLevel.Verbose, AttributionUrlStrategy.Default, false));
        Assert.True(AttributionSdk.WaitForReply(Worker.Wait));

        Assert.Equal("known", AttributionSdk.Adid);
        // NextAttribution was not set here, so the reply carries no info.
        Assert.Null(AttributionSdk.GetAttribution());
    }
}
