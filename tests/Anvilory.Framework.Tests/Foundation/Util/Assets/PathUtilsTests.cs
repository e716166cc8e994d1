/*
 * Pins down the string handling of the asset path helpers: cutting extensions and last components,
 * adding URL prefixes, and normalising separators.
 */
using Anvilory.Framework.Foundation.Util.Assets;

namespace Anvilory.Framework.Tests.Foundation.Util.Assets;

public sealed class PathUtilsTests
{
    /// <summary>
    /// The cut is made at the last dot, and only if it follows the last slash: "a.b/c.d.e" loses
    /// just ".e". A leading dot is kept, since cutting ".hidden" would leave nothing.
    /// </summary>
    [Theory]
    [InlineData("Sounds/click.wav", "Sounds/click")]
    [InlineData("Sounds/click", "Sounds/click")]
    [InlineData("a.b/c", "a.b/c")]
    [InlineData("a.b/c.d.e", "a.b/c.d")]
    [InlineData(".hidden", ".hidden")]
    [InlineData("", "")]
    public void OnlyADotInTheLastSegmentStartsAnExtension(string path, string expected)
    {
        Assert.Equal(expected, PathUtils.RemovePathExtension(path));
    }

    [Theory]
    [InlineData("/a", "")]
    [InlineData("a/b/", "a")]
    [InlineData("a/b/c", "a/b")]
    [InlineData("a", "")]
    public void RemoveLastPathComponentIgnoresATrailingSeparator(string path, string expected)
    {
        Assert.Equal(expected, PathUtils.RemoveLastPathComponent(path));
    }

    [Fact]
    public void PrefixesJoinsAndSeparators()
    {
        Assert.Equal("jar:file:///x", PathUtils.AppendWwwJarPrefix(PathUtils.AppendWwwFilePrefix("/x")));
        // The jar prefix is not added twice, so callers may pass a path that already has it.
        Assert.Equal("jar:file:///x", PathUtils.AppendWwwJarPrefix("jar:file:///x"));
        // An empty extension still leaves the dot after the name.
        Assert.EndsWith("levels.", PathUtils.GetStreamingAssetsFile("levels", string.Empty), StringComparison.Ordinal);
        Assert.Equal(string.Join(Path.DirectorySeparatorChar, "a", "b", "c"), PathUtils.ValidatePathSeparators("//a\\\\b/c/"));
        Assert.True(PathUtils.IsDirectoryInDirectoriesPattern("/x/Sounds/Ui", "Sounds/Ui"));
        // The last folder matches, but its parent does not, so comparing the final name alone is
        // not enough.
        Assert.False(PathUtils.IsDirectoryInDirectoriesPattern("/x/Music/Ui", "Sounds/Ui"));
    }
}
