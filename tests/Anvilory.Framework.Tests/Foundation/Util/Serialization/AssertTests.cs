/*
 * Checks the framework's own assertion class, the stack trace of its exception, and the choices
 * that EnumAttribute offers. Two classes named Assert are in play: the aliases make the plain name
 * mean xUnit's, and FrameworkAssert the one under test.
 */
using Anvilory.Framework.Foundation.Util.Assertions;
using Anvilory.Framework.Foundation.Util.Inspector;
using Assert = Xunit.Assert;
using FrameworkAssert = Anvilory.Framework.Foundation.Util.Assertions.Assert;

namespace Anvilory.Framework.Tests.Foundation.Util.Serialization;

public sealed class AssertTests
{
    [Fact]
    public void ChecksRaiseWithTheFixedOrGivenMessage()
    {
        FrameworkAssert.AreEquals(3, 3);
        FrameworkAssert.IsTrue(true);
        FrameworkAssert.IsNull(null);

        // The first argument is the actual value and the second the expected one, the reverse of
        // xUnit's order, so (3, 4) reports 4 as expected.
        AssertionException mismatch = Assert.Throws<AssertionException>(() => FrameworkAssert.AreEquals(3, 4));
        Assert.Equal("Assertion exception.\nExpected: '4'\nBut was: '3'", mismatch.Message);
        // A given message replaces the whole standard text, including the expected and actual
        // lines.
        Assert.Equal("custom", Assert.Throws<AssertionException>(() => FrameworkAssert.IsNull("x", "custom")).Message);
        Assert.Equal("Assertion exception.\nExpected: 'null'\nBut was: 'x'", Assert.Throws<AssertionException>(() => FrameworkAssert.IsNull("x")).Message);
        Assert.Equal("Assertion exception was thrown explicitly.", Assert.Throws<AssertionException>(() => FrameworkAssert.Throw()).Message);
    }

    [Fact]
    public void StackTraceLeavesOutHiddenFrames()
    {
        AssertionException error = Assert.Throws<AssertionException>(() => FrameworkAssert.IsNotNull(null));

        // The assertion's own frame is left out, so the trace leads to the calling test.
        Assert.DoesNotContain("Assert.IsNotNull", error.StackTrace);
        Assert.Contains(nameof(StackTraceLeavesOutHiddenFrames), error.StackTrace);
    }

    [Fact]
    public void EnumChoicesComeFromConstantsOrAMethod()
    {
        // Only constants are taken, turned into text; the static readonly field is skipped.
        Assert.Equal(new string?[] { "alpha", "7" }, new EnumAttribute(typeof(Choices)).ListForEnum.AsEnumerable());
        // With a method name the list comes from calling that method, and its null entry is kept.
        Assert.Equal(new string?[] { "x", null }, new EnumAttribute(typeof(Choices), nameof(Choices.List)).ListForEnum.AsEnumerable());
        Assert.Equal(new string?[] { "1", "b" }, new EnumAttribute(new object[] { 1, "b" }).ListForEnum.AsEnumerable());
    }

    public static class Choices
    {
        public const string First = "alpha";
        public const int Second = 7;
        public static readonly string NotConstant = "skip";

        public static object?[] List() => ["x", null];
    }
}
