using System.Globalization;
using System.Runtime.InteropServices;

namespace Anvilory.Desktop.Rendering;

/// <summary>
/// How many threads Mesa's software rasteriser (llvmpipe) draws with, set by the window's size before the window
/// opens. By default it starts one per processor; on a window of half a million pixels most of their CPU goes on
/// sharing out and waiting for each frame's few tiles, and four draw it as fast for about half the CPU. A GPU's driver
/// ignores the setting, and one the user made (<see cref="Variable"/>) is kept.
/// </summary>
internal static partial class RasteriserThreads
{
    public const string Variable = "LP_NUM_THREADS";

    /// <summary>Window pixels one thread draws in good time.</summary>
    public const int PixelsPerThread = 131_072;

    /// <summary>Fewer than this leaves a frame to one thread besides the program's own.</summary>
    public const int MinThreads = 2;

    /// <summary>Threads for a window of <paramref name="width"/> by <paramref name="height"/> on <paramref name="processors"/> processors.</summary>
    public static int For(int width, int height, int processors)
    {
        long pixels = (long)Math.Max(1, width) * Math.Max(1, height);
        int wanted = (int)Math.Min(int.MaxValue, (pixels + PixelsPerThread - 1) / PixelsPerThread);
        return Math.Clamp(wanted, MinThreads, Math.Max(MinThreads, processors));
    }

    /// <summary>Sets the count for the window's size unless it is set already; the count set, or null.</summary>
    public static int? Apply(int width, int height)
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable)))
        {
            return null;
        }

        int threads = For(width, height, Environment.ProcessorCount);
        string value = threads.ToString(CultureInfo.InvariantCulture);
        // The rasteriser reads the C library's environment, which the runtime's own copy does not reach.
        if (SetEnv(Variable, value, 0) != 0)
        {
            return null;
        }

        Environment.SetEnvironmentVariable(Variable, value);
        return threads;
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
