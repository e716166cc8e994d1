/*
 * Checks a state service that keeps typed values under dotted paths, both in memory and, when
 * asked, in the engine's preferences. Each test runs on its own headless host and data folder: the
 * constructor calls Start, which clears process-wide singletons before a host comes up, and
 * Dispose tears both down. Listen writes every change it hears into a shared list that tests
 * compare as text. Restart swaps host and service but keeps the folder, so only what reached the
 * preferences can come back.
 */
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Startup;
using Anvilory.Framework.Foundation.State;
using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Tests.Foundation.State;

public sealed class DataStateServiceTests : IDisposable
{
    /// <summary>
    /// The GUID keeps parallel or repeated runs apart. Start passes the same folder to each host of
    /// one test, which is what lets stored values outlive Restart.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "anvilory-state-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> heard = [];
    private HeadlessHost host;
    private DataStateService service = new();

    public DataStateServiceTests()
    {
        host = Start();
    }

    public sealed class Record
    {
        public string name = string.Empty;
        public List<int> values = [];
    }

    /// <summary>
    /// The host goes first so that nothing still uses the folder when it is deleted.
    /// Directory.Delete throws if the folder is missing, and no test creates it, so this relies on
    /// the host having done so.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void DefaultIsCachedAndHeardButNotStored()
    {
        Listen("a.b");

        Assert.Equal(5, service.Get("a.b", 5));
        // The first Get put its default 5 into the tree, so the later default 9 is ignored and no
        // second change is raised.
        Assert.Equal(5, service.Get("a.b", 9));

        // The old value heard for a path with no value is the type's default, 0 for int, not null.
        Assert.Equal(["a.b: 0 -> 5"], heard);
        Assert.False(PlayerPrefs.HasKey("a.b"));
        Assert.True(service.TryGet("a.b", out int cached));
        Assert.Equal(5, cached);
    }

    [Fact]
    public void EveryStoredFormSurvivesARestartUnderTheWholePath()
    {
        var when = new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc);
        service.Set("flags.sound", true, writeToPrefs: true);
        service.Set("level", 7, writeToPrefs: true);
        service.Set("volume", 0.25f, writeToPrefs: true);
        service.Set("name", "smith", writeToPrefs: true);
        service.Set("time", when, writeToPrefs: true);
        service.Set("record", new Record { name = "r", values = [1, 2] }, writeToPrefs: true);
        // Kept in memory only, so after the restart the read below falls back to its default -1.
        service.Set("session", 3, writeToPrefs: false);
        // A bool is stored as an int, 1 for true, under the whole dotted path as the key.
        Assert.Equal(1, PlayerPrefs.GetInt("flags.sound"));

        Restart();

        Assert.True(service.Get("flags.sound", false));
        Assert.Equal(7, service.Get("level", 0));
        Assert.Equal(0.25f, service.Get("volume", 0f));
        Assert.Equal("smith", service.Get("name", "none"));
        Assert.Equal(when, service.Get("time", DateTime.MinValue));
        Record record = service.Get<Record>("record", new Record())!;
        Assert.Equal("r", record.name);
        Assert.Equal([1, 2], record.values);
        Assert.Equal(-1, service.Get("session", -1));
        Assert.False(service.TryGet("unread", out int _));
    }

    [Fact]
    public void MalformedStoredTextReachesTheCallerAndLeavesNothingInTheTree()
    {
        // The text goes straight into the preferences, past the service, so that the first Get has
        // to parse it.
        PlayerPrefs.SetString("time", "not a number");
        PlayerPrefs.SetString("record", "{not json");

        Assert.ThrowsAny<FormatException>(() => service.Get("time", DateTime.MinValue));
        Assert.ThrowsAny<Newtonsoft.Json.JsonException>(() => service.Get<Record?>("record", null));
        // A failed parse must not leave a cached default behind, or the next read would hide the
        // bad stored text.
        Assert.False(service.TryGet("time", out DateTime _));
        Assert.False(service.TryGet("record", out Record? _));
    }

    [Fact]
    public void SetOfAnotherTypeIsRefusedBeforeTheStoreIsWritten()
    {
        service.Set("a", 1, writeToPrefs: true);
        Listen("a");

        // The type check has to come before the write: otherwise the stored 1 would be replaced by
        // text although the call threw.
        Assert.Throws<InvalidCastException>(() => service.Set("a", "text", writeToPrefs: true));
        Assert.Throws<InvalidCastException>(() => service.Get("a", "text"));

        Assert.Equal(1, PlayerPrefs.GetInt("a"));
        Assert.Equal(1, service.Get("a", 0));
        Assert.Empty(heard);
    }

    [Fact]
    public void PathAndItsChildrenHoldValuesAndRemovingThePathRemovesTheStoredSubtree()
    {
        service.Set("a", 1, writeToPrefs: true);
        service.Set("a.b", 2, writeToPrefs: true);
        service.Set("a.b.c", 3, writeToPrefs: true);
        // Shares the letter "a" but is a different segment. Removing stored keys by a bare text
        // prefix would wrongly take this one too.
        service.Set("ab", 4, writeToPrefs: true);
        Assert.Equal((1, 2, 3), (service.Get("a", 0), service.Get("a.b", 0), service.Get("a.b.c", 0)));

        service.Remove("a");

        Assert.False(service.TryGet("a.b", out int _));
        // Get falls back to the preferences when the tree has no value, so getting -1 here shows
        // the stored child is gone as well.
        Assert.Equal(-1, service.Get("a.b", -1));
        Assert.Equal(-1, service.Get("a.b.c", -1));
        Assert.False(PlayerPrefs.HasKey("a"));
        Assert.Equal(4, PlayerPrefs.GetInt("ab"));
    }

    [Fact]
    public void RemovingAPathWithoutAValueKeepsTheValuesBelowIt()
    {
        // Here "a" exists only as a step on the way to "a.b", so Remove finds no value on it and
        // must leave the subtree alone.
        service.Set("a.b", 2, writeToPrefs: true);

        service.Remove("a");

        Assert.True(service.TryGet("a.b", out int kept));
        Assert.Equal(2, kept);
        Assert.True(PlayerPrefs.HasKey("a.b"));
    }

    /// <summary>
    /// "a..b" has an empty middle segment, and an empty path is one empty segment while "." is two,
    /// so neither pair may collapse into the same node. Case counts too.
    /// </summary>
    [Theory]
    [InlineData("a..b", "a.b")]
    [InlineData("", ".")]
    [InlineData("A", "a")]
    public void SegmentsAreExactAndEmptyOnesCount(string path, string other)
    {
        service.Set(path, 1, writeToPrefs: false);

        Assert.True(service.TryGet(path, out int _));
        Assert.False(service.TryGet(other, out int _));
    }

    [Fact]
    public void ListenersHearEverySetOfTheirExactPathOnlyAndRemoveTakesTheEarliest()
    {
        var calls = new List<string>();
        service.AddListener("a", (old, value) => calls.Add($"first {old}->{value}"));
        service.AddListener("a", (old, value) => calls.Add($"second {old}->{value}"));
        service.AddListener("a.b", (_, _) => calls.Add("child"));

        service.Set("a", 1, writeToPrefs: false);
        service.Set("a", 1, writeToPrefs: false);
        // Takes only the earliest listener of the path, "first", so the next Set is heard by
        // "second" alone.
        service.RemoveListener("a");
        service.Set("a", 2, writeToPrefs: false);
        service.Remove("a");

        // Setting 1 over 1 is still announced, as "1->1", while Remove announces nothing.
        Assert.Equal(["first 0->1", "second 0->1", "first 1->1", "second 1->1", "second 1->2"], calls);
    }

    [Fact]
    public void GroupsStopTheirOwnListeners()
    {
        var state = new DataState();
        var calls = new List<string>();
        state.AddListener("x", (_, _) => calls.Add("default"));
        // Listeners added from here on belong to "screen", while the one added before stays in the
        // default group and survives Stop.
        state.Listen("screen");
        state.AddListener("x", (_, _) => calls.Add("screen"));

        state.Stop("screen");
        state.Set("x", 1);

        Assert.Equal(["default"], calls);
        Assert.Equal(DataState.DefaultGroup, Assert.Single(state.GetListeners("x")).GroupName);
    }

    [Fact]
    public void QueueEntryAdoptsAnInstanceMadeBeforeIt()
    {
        IDataStateService early = DataStateService.Instance;
        early.Set("shared", 1, writeToPrefs: false);

        InitializationQueue.Instance.AddService<DataStateService>().Apply();

        IDataStateService bound = Services.GetService<IDataStateService>()!;
        Assert.NotNull(bound);
        Assert.Equal(1, bound.Get("shared", 0));
        // Writing through one reference and reading through the other, in both directions, shows
        // that they share state rather than that a value was copied once.
        bound.Set("later", 2, writeToPrefs: false);
        Assert.Equal(2, early.Get("later", 0));
        Assert.Same(early, DataStateService.Instance);
    }

    [Fact]
    public void QueueEntryBecomesTheInstanceWhenNoneExists()
    {
        InitializationQueue.Instance.AddService<DataStateService>().Apply();

        Assert.Same(Services.GetService<IDataStateService>(), DataStateService.Instance);
    }

    private void Listen(string path) => service.AddListener(path, (old, value) => heard.Add($"{path}: {old} -> {value}"));

    /// <summary>
    /// The resets come before the host starts because these singletons are static and would carry
    /// services or state over from an earlier test.
    /// </summary>
    private HeadlessHost Start()
    {
        Services.Reset();
        EngineSingletonRegistry.ResetAll();
        InitializationQueue.ResetInstance();
        return HeadlessHost.Start(new HeadlessOptions { DataFolder = folder });
    }

    /// <summary>
    /// Save must run before the host is disposed so that pending preferences reach the folder. The
    /// new service starts with an empty tree and without the old listeners.
    /// </summary>
    private void Restart()
    {
        PlayerPrefs.Save();
        host.Dispose();
        host = Start();
        service = new DataStateService();
    }
}
