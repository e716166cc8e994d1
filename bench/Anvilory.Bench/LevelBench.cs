using Anvilory.Game;

namespace Anvilory.Bench;

/// <summary>What the whole-level benchmark and the stage report share: the game's layers, a quiet log and a memory disk.</summary>
internal static class LevelBench
{
    private const string MemoryDisk = "/dev/shm";

    /// <summary>
    /// The game's layers for headless runs; no log lines on the console (the headless game keeps them); data folders
    /// on a memory disk where there is one, so that the saves' flushes to disk do not measure the disk.
    /// </summary>
    public static void Prepare()
    {
        HeadlessHost.DefaultLayers = GameInstall.Layers;
        HeadlessHost.DefaultIdentity = GameInstall.Identity;
        Log.WriteToConsole = false;
        if (Directory.Exists(MemoryDisk))
        {
            Environment.SetEnvironmentVariable("TMPDIR", MemoryDisk);
        }
    }
}
