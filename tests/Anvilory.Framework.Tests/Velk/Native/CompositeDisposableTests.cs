/*
 * Checks which items CompositeDisposable releases, in what order, and what a throwing item leaves
 * behind. A Probe writes its name into the shared journal before it may throw, so the journal
 * shows the exact sequence of releases. xUnit makes a new class instance per test, so the journal
 * starts out empty each time.
 */
using Anvilory.Framework.Velk.Native;

namespace Anvilory.Framework.Tests.Velk.Native;

public sealed class CompositeDisposableTests
{
    private readonly List<string> journal = [];

    [Fact]
    public void DisposeReleasesEveryItemInOrderOnce()
    {
        var twice = new Probe(journal, "twice");
        // Nulls from the constructor list and from Add leave no trace in the journal, while the
        // probe added twice is released twice, so duplicates are kept.
        var group = new CompositeDisposable([new Probe(journal, "first"), null]) { twice, null!, twice };
        var forgotten = new Probe(journal, "forgotten");
        group.Add(forgotten);
        Assert.True(group.Remove(forgotten));
        Assert.False(group.Remove(null!));

        group.Dispose();
        group.Dispose();

        Assert.Equal(["first", "twice", "twice"], journal);
        Assert.Equal("CompositeDisposable", Assert.Throws<ObjectDisposedException>(() => group.Count).ObjectName);
        Assert.Equal("CompositeDisposable", Assert.Throws<ObjectDisposedException>(() => group.Add(twice)).ObjectName);
    }

    [Fact]
    public void AFailingItemStopsThePassAndKeepsTheList()
    {
        var group = new CompositeDisposable(4) { new Probe(journal, "first"), new Probe(journal, "failing", fails: true), new Probe(journal, "last") };

        Assert.Throws<InvalidOperationException>(group.Dispose);

        Assert.Equal(["first", "failing"], journal);
        // Count still answers here, so the throw left the group undisposed; Clear then drops the
        // items without releasing them.
        Assert.Equal(3, group.Count);
        group.Clear();
        group.Dispose();
        Assert.Equal(["first", "failing"], journal);
    }

    private sealed class Probe(List<string> journal, string name, bool fails = false) : IDisposable
    {
        public void Dispose()
        {
            journal.Add(name);
            if (fails)
            {
                throw new InvalidOperationException(name);
            }
        }
    }
}
