/*
 * Checks how an asset link turns a GUID into a path and loads it, either as an engine resource or
 * as a streaming file. The constructor lays out a small content tree with a JSON map of GUIDs to
 * paths, then starts a host on it, and links look their paths up in that map. Further tests feed
 * the map parser odd input and check the release order of the asset queue.
 */
using Anvilory.Framework.Foundation.Util.Assets;
using Anvilory.Framework.Tests.Foundation.Util;

namespace Anvilory.Framework.Tests.Foundation.Util.Assets;

public sealed class AssetLinkTests : IDisposable
{
    private const string TextGuid = "0a1b2c3d";
    private const string StreamGuid = "4e5f6071";
    private const string DottedFolderGuid = "8293a4b5";

    private readonly string root = Path.Combine(Path.GetTempPath(), "anvilory-links-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost host;

    /// <summary>
    /// The files are written before the host starts, and the streaming path is pointed at this tree
    /// before any test resolves a link or parses the map.
    /// </summary>
    public AssetLinkTests()
    {
        Write("Resources/Texts/hello.txt", "hello");
        Write("Resources/v1.2/notes.txt", "dotted");
        Write("StreamingAssets/levels.csv", "a,b");
        Write("StreamingAssets/guids", $$"""
            {
              "{{TextGuid}}": "content/Resources/Texts/hello.txt",
              "{{StreamGuid}}": "content/StreamingAssets/levels.csv",
              "{{DottedFolderGuid}}": "content/Resources/v1.2/notes"
            }
            """);
        host = HeadlessHost.Start(new HeadlessOptions { ContentRoot = root });
        Application.IsDebugBuild = true;
        Application.StreamingAssetsPath = Path.Combine(root, "StreamingAssets");
    }

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void AGuidResolvesToAResourcePathAndLoads()
    {
        var link = new AssetLink { assetGUID = TextGuid };

        Assert.Equal("content/Resources/Texts/hello.txt", link.FullPath);
        // The resource path is what follows "Resources/", without the extension, as Resources.Load
        // expects.
        Assert.Equal("Texts/hello", link.ResourcePath);
        Assert.Equal("hello", link.Name);
        Assert.True(link.IsResource);
        Assert.Equal("hello", Assert.IsType<TextAsset>(link.GetAsset()).Text);
        Assert.True(link.Unload());
        Assert.False(link.IsLoaded);

        // The asset was unloaded above, so this has to load it again. The callback arrives while
        // the host is stepped, hence RunUntil with a limit.
        EngineObject? loaded = null;
        link.GetAssetAsync(a => loaded = a);
        host.RunUntil(() => loaded != null, 5);
        Assert.IsType<TextAsset>(loaded);
    }

    [Fact]
    public void AFolderWithADotDoesNotCutTheFileName()
    {
        // The mapped path has no extension, so the last dot is in the folder name. Cutting there
        // would turn "v1.2/notes" into "v1".
        var link = new AssetLink { assetGUID = DottedFolderGuid };

        Assert.Equal("v1.2/notes", link.ResourcePath);
        Assert.Equal("notes", link.Name);
        Assert.Equal("dotted", Assert.IsType<TextAsset>(link.GetAsset()).Text);
    }

    [Fact]
    public void AStreamingLinkReadsItsFileAndAnUnknownGuidLoadsNothing()
    {
        var stream = new AssetLink { assetGUID = StreamGuid };
        Assert.False(stream.IsResource);
        Assert.Equal(Path.Combine(root, "StreamingAssets", "levels.csv"), stream.StreamingAssetPath);
        Assert.StartsWith("jar:file://", stream.CachedWWWStreamingAssetPath, StringComparison.Ordinal);
        Assert.Equal("a,b", stream.GetWWW()!.Text);

        using var capture = new LogCapture();
        var missing = new AssetLink { assetGUID = "nope" };
        Assert.Equal(string.Empty, missing.FullPath);
        // Read a second time on purpose: the failed lookup is logged once, as the single message
        // expected below shows.
        Assert.Equal(string.Empty, missing.FullPath);
        Assert.Null(missing.GetAsset());
        Assert.Equal(["GUIDMapper.Log can't find path for Guid : nope"], capture.Messages(LogLevel.Info));
    }

    /// <summary>
    /// A null value is skipped and a trailing comma accepted, so the first case keeps two of three
    /// entries. Empty text is a valid empty map. A non-string value, an array at the root, content
    /// after the object or a missing closing brace rejects the whole map.
    /// </summary>
    [Theory]
    [InlineData("""{ "a": "content/a", "b": null, "c": "content/c", }""", 2, false)]
    [InlineData("", 0, false)]
    [InlineData("""{ "a": 5 }""", 0, true)]
    [InlineData("""["content/a"]""", 0, true)]
    [InlineData("""{ "a": "content/a" } { }""", 0, true)]
    [InlineData("""{ "a": "content/a" """, 0, true)]
    public void TheMapKeepsItsStringPathsAndAMalformedMapIsReportedAndLeftEmpty(string text, int count, bool reported)
    {
        Write("StreamingAssets/guids", text);
        using var capture = new LogCapture();

        GUIDMapper.Parse();

        Assert.Equal(count, GUIDMapper.Count);
        Assert.Equal(reported, capture.Messages(LogLevel.Error).Any(m => m.StartsWith("GUIDMapper.Error can't parse file", StringComparison.Ordinal)));
    }

    [Fact]
    public void AQueueReleasesOnlyALoadedHead()
    {
        var queue = new AssetQueue(2);
        var head = new AssetResource("Texts/hello");
        var second = new AssetResource("Resources/v1.2/notes.txt");
        queue.Enqueue(head);
        queue.Enqueue(second);
        second.Load();

        // The second asset is loaded but the head is not, so nothing comes out and the head keeps
        // its place. Once the head loads, both leave in the order they were queued.
        Assert.Null(queue.Dequeue());
        head.Load();
        Assert.Same(head, queue.Dequeue());
        Assert.Same(second, queue.Dequeue());
        Assert.True(queue.IsEmpty);
        Assert.Throws<ArgumentOutOfRangeException>(() => new AssetQueue(-1));
    }

    private void Write(string relative, string text)
    {
        string path = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
