/*
 * Exercises a download queue against a local HTTP server: order, entity tags and the two ways of
 * cancelling. Each request carries its own task, which ends with a response or as cancelled, and
 * tests wait for these tasks through Pump. The list of requests that the server received shows
 * what was really sent, and in which order.
 */
using Anvilory.Framework.Online.Downloads;
using Anvilory.Framework.Online.Http;
using Anvilory.Framework.Tests.Online.Http;

namespace Anvilory.Framework.Tests.Online.Downloads;

public sealed class DownloadingQueueTests : HttpTestBase
{
    private string File(string name) => Path.Combine(host.DataFolder, name);

    [Fact]
    public void RequestsAreDownloadedOneAfterAnotherInOneRun()
    {
        // The tag is quoted in the header and ends with the last character of the URL: /f2 is
        // answered with "t2" in quotes, and the response must expose it as bare t2.
        server.Handler = r => new Reply(200, "body of " + r.RawUrl, new() { ["ETag"] = "\"t" + r.RawUrl.Last() + "\"" }, DelayMilliseconds: 150);
        var queue = new DownloadingQueue(new EngineHttpClient(server.Endpoint, time));
        DownloadFileRequest[] requests = [.. Enumerable.Range(1, 3).Select(i => new DownloadFileRequest("/f" + i, File("f" + i), null))];

        foreach (DownloadFileRequest request in requests)
        {
            queue.Enqueue(request);
        }

        Assert.True(queue.InProgress);
        Pump(Task.WhenAll(requests.Select(r => r.Task)));

        Assert.Equal(["/f1", "/f2", "/f3"], server.Requests.Select(r => r.RawUrl));
        Assert.False(server.Requests[1].Headers.AllKeys.Contains("If-None-Match"));
        for (int i = 0; i < 3; i++)
        {
            DownloadFileResponse response = requests[i].Task.Result;
            Assert.Equal(200, response.ResponseCode);
            Assert.Equal(File("f" + (i + 1)), response.Path);
            Assert.Equal("t" + (i + 1), response.ETag);
            Assert.Equal("body of /f" + (i + 1), System.IO.File.ReadAllText(response.Path!));
        }

        // Each send starts only after the previous reply.
        Assert.True(server.Requests[1].At - server.Requests[0].At >= TimeSpan.FromMilliseconds(140));
        Assert.False(queue.InProgress);
    }

    [Fact]
    public void CancellingTheRunCancelsTheCurrentAndTheWaitingRequests()
    {
        // Only /2 is slow, so the cancellation finds one request finished, one in flight and one
        // still waiting.
        server.Handler = r => new Reply(200, "x", DelayMilliseconds: r.RawUrl == "/2" ? 2000 : 0);
        var queue = new DownloadingQueue(new EngineHttpClient(server.Endpoint, time));
        using var stop = new CancellationTokenSource();
        queue.SetExecutionCancellationToken(stop.Token);
        var first = new DownloadFileRequest("/1", File("1"), null);
        var second = new DownloadFileRequest("/2", File("2"), null);
        var third = new DownloadFileRequest("/3", File("3"), null);
        queue.Enqueue(first);
        queue.Enqueue(second);
        queue.Enqueue(third);

        Pump(first.Task);
        // Waiting until the server has seen /2 makes sure that the cancellation hits a running
        // download, not a queued one.
        Assert.True(host.RunUntil(() => server.Requests.Count >= 2, TimeSpan.FromSeconds(5)));

        stop.Cancel();
        // WhenAll ends as cancelled here; the empty continuation finishes normally, so the wait
        // doesn't end in an exception.
        Pump(Task.WhenAll(second.Task, third.Task).ContinueWith(_ => { }, TaskScheduler.Default));

        Assert.True(second.Task.IsCanceled);
        Assert.True(third.Task.IsCanceled);
        Assert.Equal(["/1", "/2"], server.Requests.Select(r => r.RawUrl));
        Assert.False(queue.InProgress);
    }

    [Fact]
    public void AMatchedETagGivesNotModifiedWithoutAPathAndTheCallersTokenCancelsAtOnce()
    {
        // The server compares the tag without quotes, since the client sends it just as the
        // request holds it.
        server.Handler = r => r.Headers["If-None-Match"] == "abc" ? new Reply(304, Headers: new() { ["ETag"] = "\"abc\"" }) : new Reply(404);
        var queue = new DownloadingQueue(new EngineHttpClient(server.Endpoint, time));
        var known = new DownloadFileRequest("/m", File("m"), "abc");
        var missing = new DownloadFileRequest("/n", File("n"), "zzz");
        using var mine = new CancellationTokenSource();
        var abandoned = new DownloadFileRequest("/o", File("o"), null, mine.Token);

        queue.Enqueue(known);
        queue.Enqueue(missing);
        queue.Enqueue(abandoned);
        mine.Cancel();

        // Nothing is pumped before this check: the caller's own token cancels the task at once,
        // without waiting for its turn in the queue.
        Assert.True(abandoned.Task.IsCanceled);
        Pump(Task.WhenAll(known.Task, missing.Task));
        Assert.Equal((304, null, "abc"), (known.Task.Result.ResponseCode, known.Task.Result.Path, known.Task.Result.ETag));
        // A 404 ends in a response without path or tag, not in a faulted task, and the server sees
        // /n twice before that.
        Assert.Equal((404, null, null), (missing.Task.Result.ResponseCode, missing.Task.Result.Path, missing.Task.Result.ETag));
        Assert.Equal(2, server.Requests.Count(r => r.RawUrl == "/n"));
    }
}
