/*
 * Checks the thread count RasteriserThreads works out from window size and processors, and that
 * Apply keeps a count already in the environment.
 */
using Anvilory.Desktop.Rendering;

namespace Anvilory.Desktop.Tests.Rendering;

public sealed class RasteriserThreadsTests
{
    /// <summary>
    /// 1080x1920 has four times the pixels of 540x960 and gets 16 threads instead of 4, but only 8
    /// on 8 processors.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 15, 4)]
    [InlineData(1080, 1920, 8, 8)]
    [InlineData(1080, 1920, 32, 16)]
    [InlineData(200, 300, 15, 2)]
    [InlineData(540, 960, 1, 2)]
    [InlineData(8192, 8192, 64, 64)]
    public void TheCountFollowsTheWindowsPixelsWithinTheProcessors(int width, int height, int processors, int expected) =>
        Assert.Equal(expected, RasteriserThreads.For(width, height, processors));

    [Fact]
    public void ACountTheUserSetIsKept()
    {
        // Environment variables belong to the whole process, so the old value is put back even
        // when an assertion fails.
        string? before = Environment.GetEnvironmentVariable(RasteriserThreads.Variable);
        Environment.SetEnvironmentVariable(RasteriserThreads.Variable, "3");
        try
        {
            Assert.Null(RasteriserThreads.Apply(540, 960));
            Assert.Equal("3", Environment.GetEnvironmentVariable(RasteriserThreads.Variable));
        }
        finally
        {
            Environment.SetEnvironmentVariable(RasteriserThreads.Variable, before);
        }
    }
}
