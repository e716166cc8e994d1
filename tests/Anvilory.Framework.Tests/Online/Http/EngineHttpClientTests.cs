using Anvilory.Framework.Online.Http;
using Anvilory.Framework.Tests.Foundation.Util;

namespace Anvilory.Framework.Tests.Online.Http;

public sealed class EngineHttpClientTests : HttpTestBase
{
    [Fact]
    public void UrlsAreCompletedAgainstTheEndpointAndQueriesAreEncoded()
    {
        var client = new EngineHttpClient("https://example.invalid/v2//");

        Assert.Equal("https://example.invalid/v2", client.Endpoint);
        Assert.Equal("https://example.invalid/v2/a.json", client.Get("/a.json").Url);
        Assert.Equal("relative/a.json", client.Get("relative/a.json").Url);
        Assert.Throws<ArgumentException>(() => client.Get(string.Empty));

        var get = (EngineHttpClient.HttpGetRequest)client.Get("/q");
        Assert.Equal("https://example.invalid/v2/q", get.BuildUrl());
        get.SetParameter("a", 1).SetParameter("b", "x").SetParameter("skipped", null);
        Assert.Equal("https://example.invalid/v2/q?a=1&b=x", get.BuildUrl());

        // Outside text cannot add parameters or change the path.
        get.SetParameter("b", "x&admin=1 /#").SetParameter("ключ", "é");
        Assert.Equal("https://example.invalid/v2/q?a=1&b=x%26admin%3D1%20%2F%23&%D0%BA%D0%BB%D1%8E%D1%87=%C3%A9", get.BuildUrl());
        Assert.Throws<ArgumentNullException>(() => get.SetParameter(null!, "v"));
        Assert.Throws<ArgumentNullException>(() => get.GetHeader(null!));
    }

    [Fact]
    public void GetSendsClientAndRequestHeadersAndParametersAndReadsTheReply()
    {
        server.Answer(new Reply(200, "ответ", new() { ["X-Reply"] = "yes", ["ETag"] = "\"abc\"" }));
        var client = new EngineHttpClient(server.Endpoint);
        client.SetHeader("X-Client", "c").SetBasicAuthorizationToken("dG9rZW4=");

        IHttpGetRequest request = client.Get("/manifest").SetHeader("X-Request", "r").SetParameter("build", "a.b 2").UseAuthorizationHeader();
        IHttpGetResponse response = Run(request.SendAsync());

        Received got = Assert.Single(server.Requests);
        Assert.Equal("GET", got.Method);
        Assert.Equal("/manifest?build=a.b%202", got.RawUrl);
        Assert.Equal("c", got.Headers["X-Client"]);
        Assert.Equal("r", got.Headers["X-Request"]);
        Assert.Equal("Basic dG9rZW4=", got.Headers["Authorization"]);
        Assert.Equal(200, response.ResponseCode);
        Assert.Equal("ответ", response.Body);
        Assert.Equal("yes", response.GetHeader("x-reply"));
        Assert.Equal("abc", response.ETag);

        // A request's own header stays on that request.
        Assert.Null(client.GetHeader("X-Request"));
        Run(client.Get("/again").SendAsync());
        Assert.Null(server.Requests[1].Headers["X-Request"]);
    }

    [Theory]
    [InlineData("\"abc\"", "abc")]
    [InlineData("W/\"abc\"", "W/\"abc")]
    [InlineData("abc", "abc")]
    public void ReplyETagLosesItsSurroundingQuotes(string sent, string read)
    {
        server.Answer(new Reply(200, Headers: new() { ["ETag"] = sent }));

        IHttpGetResponse response = Run(new EngineHttpClient(server.Endpoint).Get("/m").SendAsync());

        Assert.Equal(read, response.ETag);
        Assert.Equal(read, response.Headers["etag"]);
    }

    [Fact]
    public void IfNoneMatchIsQuotedForGetsAndSentAsGivenForDownloads()
    {
        var client = new EngineHttpClient(server.Endpoint);
        string file = Path.Combine(host.DataFolder, "f.bin");

        Run(client.Get("/1").IfNonMatch("abc").SendAsync());
        Run(client.Get("/2").IfNonMatch(null).SendAsync());
        Run(client.DownloadFile("/3", file).IfNonMatch("W/\"abc\"").SendAsync());
        Run(client.DownloadFile("/4", file).IfNonMatch(null).SendAsync());

        IReadOnlyList<Received> got = server.Requests;
        Assert.Equal("\"abc\"", got[0].Headers["If-None-Match"]);
        Assert.Null(got[1].Headers["If-None-Match"]);
        Assert.Equal("W/\"abc\"", got[2].Headers["If-None-Match"]);
        Assert.Null(got[3].Headers["If-None-Match"]);
    }

    [Fact]
    public void PostSendsUtf8BodyAsJsonUnlessTheRequestNamesItsContentType()
    {
        server.Answer(new Reply(201, "created"));
        var client = new EngineHttpClient(server.Endpoint);

        IHttpPostResponse json = Run(client.Post("/events", "{\"name\":\"клинок\"}").SendAsync());
        Run(client.Post("/events", "a=b").SetHeader("Content-Type", "application/x-www-form-urlencoded").SendAsync());

        Assert.Equal(201, json.ResponseCode);
        Assert.Equal("created", json.Body);
        Assert.Equal("POST", server.Requests[0].Method);
        Assert.Equal("{\"name\":\"клинок\"}", server.Requests[0].Body);
        Assert.StartsWith("application/json", server.Requests[0].ContentType);
        Assert.Equal("a=b", server.Requests[1].Body);
        Assert.StartsWith("application/x-www-form-urlencoded", server.Requests[1].ContentType);
    }

    [Fact]
    public void NoReplyIsCodeZeroWithALoggedNetworkException()
    {
        using var log = new LogCapture();
        var client = new EngineHttpClient("http://127.0.0.1:" + LoopbackServer.FreePort());

        IHttpGetResponse response = Run(client.Get("/m").AddUniformRepeater().SendAsync());

        Assert.Equal(0, response.ResponseCode);
        Assert.Null(response.ETag);
        Assert.Empty(response.Headers);
        string line = Assert.Single(log.Messages(LogLevel.Warning));
        Assert.StartsWith(EngineHttpClient.NetworkExceptionMessage + ": GET " + client.Endpoint + "/m: ", line, StringComparison.Ordinal);
        Assert.Equal(line[(line.IndexOf("/m: ", StringComparison.Ordinal) + 4)..], response.Error);
        Assert.Empty(log.Messages(LogLevel.Error));
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("Retry", StringComparison.Ordinal));
    }

    [Fact]
    public void ARedirectToAnotherHostIsRefusedAndNothingReachesIt()
    {
        using var log = new LogCapture();
        using var elsewhere = new LoopbackServer();
        elsewhere.Answer(new Reply(200, "{\"config\":{}}"));
        server.Handler = r => r.RawUrl == "/same"
            ? new Reply(302, Headers: new() { ["Location"] = "/m" })
            : r.RawUrl == "/m" ? new Reply(200, "here") : new Reply(302, Headers: new() { ["Location"] = elsewhere.Endpoint + "/m" });
        var client = new EngineHttpClient(server.Endpoint);

        IHttpGetResponse same = Run(client.Get("/same").SendAsync());
        IHttpGetResponse away = Run(client.Get("/away").SendAsync());

        Assert.Equal((200, "here"), (same.ResponseCode, same.Body));
        Assert.Equal(0, away.ResponseCode);
        Assert.Null(away.Body);
        Assert.Empty(elsewhere.Requests);
        Assert.Contains("another host refused", Assert.Single(log.Messages(LogLevel.Warning)), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("http://user:secret@127.0.0.1:8080/v2/a.json?token=secret", "http://127.0.0.1:8080/v2/a.json")]
    [InlineData("https://example.invalid/geo", "https://example.invalid/geo")]
    [InlineData("relative/a.json", "relative/a.json")]
    public void LogLinesNameTheAddressWithoutCredentialsOrQuery(string url, string shown)
    {
        Assert.Equal(shown, EngineHttpClient.Address(url));
    }

    [Fact]
    public void DownloadReplacesTheFileOnlyOnSuccess()
    {
        string file = Path.Combine(host.DataFolder, "cache", "manifest.json");
        var client = new EngineHttpClient(server.Endpoint);
        server.Answer(new Reply(200, "good copy", new() { ["ETag"] = "\"v1\"" }));

        IHttpDownloadFileResponse ok = Run(client.DownloadFile("/m", file).SendAsync());

        Assert.Equal(200, ok.ResponseCode);
        Assert.Equal("v1", ok.ETag);
        Assert.Equal(file, ok.OutputPath);
        Assert.Equal("good copy", File.ReadAllText(file));

        foreach (int status in new[] { 304, 400, 404, 500 })
        {
            server.Answer(new Reply(status, "error page " + status));
            IHttpDownloadFileResponse failed = Run(client.DownloadFile("/m", file).SendAsync());

            Assert.Equal(status, failed.ResponseCode);
            Assert.Equal(file, failed.OutputPath);
            Assert.Equal("good copy", File.ReadAllText(file));
        }

        IHttpDownloadFileResponse unreachable = Run(new EngineHttpClient("http://127.0.0.1:" + LoopbackServer.FreePort()).DownloadFile("/m", file).SendAsync());
        Assert.Equal(0, unreachable.ResponseCode);
        Assert.Equal("good copy", File.ReadAllText(file));
        Assert.Equal(["manifest.json"], Directory.GetFiles(Path.GetDirectoryName(file)!).Select(Path.GetFileName));
    }

    [Fact]
    public void CancellationAbortsTheSendKeepsTheOldFileAndPassesThroughDecorators()
    {
        string file = Path.Combine(host.DataFolder, "kept.bin");
        File.WriteAllText(file, "old copy");
        server.Answer(new Reply(200, "late", DelayMilliseconds: 3000));
        var client = new EngineHttpClient(server.Endpoint);
        using var cancel = new CancellationTokenSource(300);

        Task<IHttpDownloadFileResponse> download = client.DownloadFile("/slow", file).SendAsync(cancel.Token);
        Task<IHttpGetResponse> get = client.Get("/slow").AddUniformRepeater().AddInternetReachabilityWaiter().SendAsync(cancel.Token);
        Pump(Task.WhenAll(download.ContinueWith(_ => { }), get.ContinueWith(_ => { })), seconds: 2.5);

        Assert.True(download.IsCanceled);
        Assert.True(get.IsCanceled);
        Assert.Equal("old copy", File.ReadAllText(file));
        host.RunFrames(2);
        Assert.Equal([file], Directory.GetFiles(host.DataFolder, "kept*"));
    }
}
