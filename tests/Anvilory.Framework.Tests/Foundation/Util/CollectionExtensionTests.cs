/*
 * Checks the extension methods for lists, arrays, numbers and versions, mostly at their edges:
 * indexes outside the range, empty or null collections, and destroyed engine objects. Random
 * helpers take a factory delegate, so tests replace chance with fixed picks and can expect an
 * exact order.
 */
using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Tests.Foundation.Util;

public class CollectionExtensionTests
{
    [Fact]
    public void ExclusiveAddsAndClampedInsert()
    {
        var list = new List<int> { 1, 2 };

        Assert.False(list.AddExclusive(2));
        // Out-of-range indexes are clamped: -5 inserts at the front and 99 at the end. A value
        // already present is refused, also when it repeats within the added range.
        Assert.True(list.InsertExclusive(-5, 0));
        Assert.True(list.InsertExclusive(99, 3));
        list.AddRangeExclusive([3, 4, 4]);
        Assert.Equal([0, 1, 2, 3, 4], list);
    }

    [Fact]
    public void RandomObjectsAreDistinctAndCapped()
    {
        Assert.Empty(Array.Empty<int>().RandomObjects(0));
        // A count of 0 still gives one item when there is any, and 5 is cut to the three
        // available.
        Assert.Single(new[] { 1, 2, 3 }.RandomObjects(0));
        List<int> all = new[] { 1, 2, 3 }.RandomObjects(5);
        Assert.Equal([1, 2, 3], all.Order());
    }

    [Fact]
    public void ShuffleAndRandomObjectFollowTheFactory()
    {
        var list = new List<int> { 1, 2, 3, 4 };
        list.Shuffle((min, _) => min);
        // With the lowest index always picked, swapping positions 3, 2 and 1 in turn with position
        // 0 gives [4,2,3,1], [3,2,4,1] and then [2,3,4,1].
        Assert.Equal([2, 3, 4, 1], list);
        // The upper bound is the count, 4, and is exclusive, so max - 2 picks index 2, which holds
        // 4 after the shuffle.
        Assert.Equal(4, list.RandomObject((_, max) => max - 2));
        // An empty list gives the default without calling the factory, which would throw here.
        Assert.Equal(0, new List<int>().RandomObject((_, _) => throw new InvalidOperationException()));
    }

    [Fact]
    public void RemoveAtOutsideReturnsTheSameArray()
    {
        int[] array = [1, 2, 3];

        Assert.Same(array, array.RemoveAt(3));
        Assert.Same(array, array.RemoveAt(-1));
        Assert.Equal([1, 3], array.RemoveAt(1));
    }

    [Fact]
    public void EnsureLengthFillAndInit()
    {
        int[] array = [1, 2, 3];
        Assert.Same(array, array.EnsureLength(2, ensureAtLeast: true));
        // Without ensureAtLeast the length must match exactly, and the replacement array is blank:
        // the old items are not copied.
        Assert.Equal(new int[2], array.EnsureLength(2, ensureAtLeast: false));
        Assert.Equal([0, 2, 4], new int[3].FillWith(i => i * 2));

        var order = new List<(int, int)>();
        new int[2, 2].FillWith((i, j) =>
        {
            order.Add((i, j));
            return 0;
        });
        // The first index runs fastest, unlike the usual nested loop over rows.
        Assert.Equal([(0, 0), (1, 0), (0, 1), (1, 1)], order);
        Assert.Equal(["x", "x"], new List<string> { "old" }.InitWith("x", 2));
    }

    /// <summary>
    /// The difference goes both ways: items only in the first array, repeats included, then those
    /// only in the second.
    /// </summary>
    [Fact]
    public void DiffKeepsOrderAndDuplicates() =>
        Assert.Equal([1, 1, 4], new[] { 1, 1, 2 }.Diff(new[] { 2, 4 }));

    [Fact]
    public void EngineObjectComparisonsSkipDeadPositions()
    {
        using var host = HeadlessHost.Start();
        var a = new GameObject("a");
        var b = new GameObject("b");
        var c = new GameObject("c");
        var dead = new GameObject("dead");
        EngineObject.DestroyImmediate(dead);

        // A position where either side is null or destroyed is skipped, so only a against a
        // counts. In the next case a meets c, which fails.
        Assert.True(new GameObject?[] { a, null }.ArrayEqual(new GameObject?[] { a, b }));
        Assert.False(new GameObject?[] { null, a }.ArrayEqual(new GameObject?[] { b, c }));
        Assert.True(new[] { a, dead }.ArrayEqual([a, c]));
        Assert.True(new[] { a, b }.ArrayContains(b));
        // A destroyed object is not found even by its own reference.
        Assert.False(new[] { a, dead }.ArrayContains(dead));
    }

    [Fact]
    public void QueueAndSafeReads()
    {
        var queue = new List<int>();
        queue.Enqueue(1);
        queue.Enqueue(2);
        Assert.Equal(1, queue.Peek());
        Assert.Equal(1, queue.Dequeue());
        Assert.Equal(2, queue.Dequeue());
        Assert.Throws<ArgumentOutOfRangeException>(() => queue.Dequeue());
        Assert.Equal(0f, new List<float>().Last());
        Assert.Null(((List<string>?)null).First());
    }

    [Fact]
    public void ItemAtIndexLinearGivesDefaultOutside()
    {
        var set = new HashSet<string> { "a", "b" };
        Assert.Equal(set.ElementAt(1), set.ItemAtIndexLinear(1));
        Assert.Null(set.ItemAtIndexLinear(2));
        Assert.Null(set.ItemAtIndexLinear(-1));
    }

    /// <summary>
    /// With swapped bounds the order of the tests decides: 5 is below min 10 and gives 10, while 15
    /// passes that test, exceeds max 0 and gives 0.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 10, 5)]
    [InlineData(-1, 0, 10, 0)]
    [InlineData(11, 0, 10, 10)]
    [InlineData(5, 10, 0, 10)]
    [InlineData(15, 10, 0, 0)]
    [InlineData(-5, 10, 0, 10)]
    public void ClampTestsMinFirst(int value, int min, int max, int expected) => Assert.Equal(expected, value.Clamp(min, max));

    [Fact]
    public void NumbersAndVersions()
    {
        Assert.Equal(1.23f, 1.2399f.Cut(2));
        // Cut drops digits towards zero; rounding down would give -1.24.
        Assert.Equal(-1.23f, (-1.2399f).Cut(2));
        // In C# -3 % 2 is -1, so an odd test that compares the remainder with 1 would miss
        // negative numbers.
        Assert.True((-3).IsOdd());
        Assert.True((-4).IsEven());
        Assert.Equal(new Version(1, 2, 3), "1.2.3".ToVersion());
        Assert.Throws<ArgumentException>(() => "1".ToVersion());
        // Ordered by signed value. Enum.GetValues alone sorts by unsigned magnitude and would put
        // Minus last.
        Assert.Equal([Sign.Minus, Sign.Zero, Sign.Plus], BaseExtension.GetEnumValues<Sign>());
    }

    public enum Sign
    {
        Plus = 1,
        Minus = -1,
        Zero = 0,
    }
}
