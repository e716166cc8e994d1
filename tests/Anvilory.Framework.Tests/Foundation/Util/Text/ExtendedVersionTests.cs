/*
 * Checks how ExtendedVersion orders, parses, prints and clones versions, and how CallbackCache and
 * ArrayHelper behave. A version keeps both its numbers and its source text, and the order uses
 * both, which is why a clone built from the numbers alone can differ from its source.
 */
using Anvilory.Framework.Foundation.Util.Text;

namespace Anvilory.Framework.Tests.Foundation.Util.Text;

public sealed class ExtendedVersionTests
{
    /// <summary>
    /// "1.01" and "1.1" have equal numbers, so the text decides and "01" sorts before "1". "1" and
    /// "1.0" agree as far as both go, so the shorter one is smaller.
    /// </summary>
    [Theory]
    [InlineData("1.2", "1.10", -1)]
    [InlineData("1.01", "1.1", -1)]
    [InlineData("1.2", "1.02", 1)]
    [InlineData("1", "1.0", -1)]
    [InlineData("1.0", "1.0", 0)]
    [InlineData("2.0.1", "2.0", 1)]
    public void ComparesByNumberThenTextThenCount(string a, string b, int expected)
    {
        var left = new ExtendedVersion(a);
        var right = new ExtendedVersion(b);

        Assert.Equal(expected, left.CompareTo(right));
        // Swapping the sides must flip the sign exactly, or sorting would depend on the input
        // order.
        Assert.Equal(-expected, right.CompareTo(left));
        Assert.Equal(expected < 0, left < right);
        Assert.Equal(expected >= 0, left >= right);
        Assert.Equal(expected == 0, left == right);
    }

    [Fact]
    public void BadTextIsRefusedWithItsMessage()
    {
        // ArgumentException adds the parameter name in brackets to its message, so only the part
        // before " (" is compared.
        Assert.Equal("Can't parse version !", Assert.Throws<ArgumentException>(() => new ExtendedVersion("1..2")).Message.Split(" (")[0]);
        Assert.Equal("subversion", Assert.Throws<ArgumentOutOfRangeException>(() => new ExtendedVersion("-1")).ParamName);
        Assert.Throws<ArgumentException>(() => new ExtendedVersion(" "));
        Assert.Throws<ArgumentException>(() => new ExtendedVersion(Array.Empty<int>()));
        Assert.Throws<ArgumentNullException>(() => null! < new ExtendedVersion("1"));
        Assert.Throws<ArgumentException>(() => new ExtendedVersion("1").CompareTo("1"));
    }

    [Fact]
    public void TextIsKeptAndCloneRebuildsFromNumbers()
    {
        var spaced = new ExtendedVersion("1. 2");
        Assert.Equal("1. 2", spaced.ToString());

        var source = new ExtendedVersion("1.01");
        var clone = (ExtendedVersion)source.Clone();
        // The clone is made from the numbers 1 and 1, so the leading zero is lost and it sorts
        // after its source.
        Assert.Equal("1.1", clone.ToString());
        Assert.NotEqual(source, clone);
        Assert.True(source < clone);
    }

    [Fact]
    public void CallbacksRunOnceInOrderAndArraysGrowAndShrink()
    {
        var cache = new CallbackCache<int>();
        var calls = new List<string>();
        // Held in a variable so that both calls add the same delegate, which then runs once.
        Action<int> first = v => calls.Add("first " + v);
        cache.AddCallback("k", first);
        cache.AddCallback("k", first);
        cache.AddCallback("k", v => calls.Add("second " + v));

        Assert.True(cache.Call("k", 3));
        // The first call used up the callbacks, so the second finds none and returns false.
        Assert.False(cache.Call("k", 4));
        Assert.Equal(["first 3", "second 3"], calls);

        int[]? array = null;
        ArrayHelper.AddArrayElement(ref array, 5);
        ArrayHelper.AddArrayElement(ref array, 6);
        // An index outside the array leaves it as it was.
        ArrayHelper.DeleteArrayElement(ref array!, -1);
        Assert.Equal([5, 6], array);
        ArrayHelper.DeleteArrayElement(ref array, 0);
        Assert.Equal([6], array);
    }
}
