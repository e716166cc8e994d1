/*
 * Contrasts how two key-value stores treat a missing key: PlayerPrefsStorage, which runs on a
 * headless host here, answers the indexer with an empty string, while InMemoryKeyValueStorage
 * throws; removing a missing key returns false in both.
 */
using Anvilory.Framework.Velk.Storage;

namespace Anvilory.Framework.Tests.Velk.Storage;

public sealed class KeyValueStorageTests
{
    [Fact]
    public void PlayerPrefsStorageReadsAbsentAsEmptyAndRemovesOnlyWhatExists()
    {
        using var host = HeadlessHost.Start();
        var storage = new PlayerPrefsStorage();

        Assert.Equal(string.Empty, storage["missing"]);
        // The indexer's empty string hides that the key is absent; TryGetValue reports it.
        Assert.False(storage.TryGetValue("missing", out _));
        Assert.False(storage.Remove("missing"));

        storage["blade"] = "keen";
        Assert.True(storage.TryGetValue("blade", out string? value));
        Assert.Equal("keen", value);
        Assert.True(storage.Remove("blade"));
        Assert.False(storage.ContainsKey("blade"));
    }

    [Fact]
    public void InMemoryStorageFailsOnAMissingKeyByIndex()
    {
        var storage = new InMemoryKeyValueStorage();
        Assert.Throws<KeyNotFoundException>(() => storage["missing"]);
        storage.Save();
        Assert.False(storage.Remove("missing"));
    }
}
