/*
 * Pins down the string helpers by input and expected output: shortened numbers, snake case,
 * character removal, searching and parsing with a fallback. The helpers tested with null accept it
 * and return a fallback, empty text or null.
 */
using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Tests.Foundation.Util;

public class StringExtensionTests
{
    /// <summary>
    /// Digits are cut, not rounded, so 1999 gives 1.9k, and a zero decimal is dropped, so 10050
    /// gives 10k. Each run of digits is shortened by itself, which is why 1234.5678 becomes
    /// 1.2k.5.6k.
    /// </summary>
    [Theory]
    [InlineData("999", "999")]
    [InlineData("1000", "1k")]
    [InlineData("1234", "1.2k")]
    [InlineData("1999", "1.9k")]
    [InlineData("10500", "10.5k")]
    [InlineData("10050", "10k")]
    [InlineData("123456", "123k")]
    [InlineData("1234567", "1.2M")]
    [InlineData("12345678", "12.3M")]
    [InlineData("123456789", "123M")]
    [InlineData("1234567890", "1234M")]
    [InlineData("score 15000 pts", "score 15k pts")]
    [InlineData("-1234", "-1.2k")]
    [InlineData("1234.5678", "1.2k.5.6k")]
    [InlineData(null, "")]
    public void ShortNumberForm(string? input, string expected) => Assert.Equal(expected, input.GetShortNumberForm());

    /// <summary>
    /// Each capital after the first character starts a new word; digits do not.
    /// </summary>
    [Theory]
    [InlineData("PascalCase", "pascal_case")]
    [InlineData("ABC", "a_b_c")]
    [InlineData("Level2Up", "level2_up")]
    [InlineData("already_snake", "already_snake")]
    public void PascalToSnakeCase(string input, string expected) => Assert.Equal(expected, input.PascalToSnakeCase());

    [Fact]
    public void RemovalsKeepWhatTheyShould()
    {
        // Only spaces go; the tab stays.
        Assert.Equal("a\tb", "a \tb ".RemoveCharsWhiteSpace());
        Assert.Equal("ab", "a\nb".RemoveCharsNewline());
        // The newline survives although it is a control character; the tab and carriage return do
        // not.
        Assert.Equal("a\nbc", "a\n\tb\rc".RemoveCharsControl());
        Assert.Null(((string?)null).RemoveChars('x'));
        Assert.Equal("one-two=three", "one-two-three".ReplaceLastOccurrence("-", "="));
        Assert.Equal("abc", "abc".ReplaceLastOccurrence("x", "y"));
        Assert.Equal(2, "ab1c2".IndexOf(char.IsDigit));
        Assert.Equal(4, "ab1c2".LastIndexOf(char.IsDigit));
        Assert.Equal(-1, "abc".IndexOf(char.IsDigit));
    }

    [Fact]
    public void ParsesFallBackToTheDefault()
    {
        Assert.Equal(42, "42".ParseInt(-1));
        Assert.Equal(-1, "4x".ParseInt(-1));
        Assert.Equal(-1, ((string?)null).ParseInt(-1));
        // 70000 is above the ushort maximum of 65535, so the default is returned instead of a
        // wrapped value.
        Assert.Equal((ushort)7, "70000".ParseUShort(7));
    }
}
