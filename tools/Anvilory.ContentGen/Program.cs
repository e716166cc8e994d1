/*
 * Writes the generated sound and skeleton files into a content folder and prints a line as it
 * goes. Main settles the root first, from the first argument or by FindRepository walking up from
 * the current directory, then creates both output folders before anything is written into them.
 * The sounds come from SoundBank as named sample arrays, and the two skeletons are complete JSON
 * texts from their builders. Existing files are overwritten, but nothing is deleted, so the output
 * of a renamed sound stays behind.
 */
namespace Anvilory.ContentGen;

/// <summary>
/// Regenerates the game's synthesized content: sounds under content/Resources/Sounds and skeletons under
/// content/Resources/Skeletons. Output is the same on every run. Usage: dotnet run --project tools/Anvilory.ContentGen [-- CONTENT_ROOT]
/// </summary>
internal static class Program
{
    /// <summary>
    /// Extra arguments are ignored. A failure surfaces as an unhandled exception, so 0 is returned
    /// only after both skeletons are written.
    /// </summary>
    private static int Main(string[] args)
    {
        string root = args.Length > 0 ? Path.GetFullPath(args[0]) : Path.Combine(FindRepository(), "content");
        string sounds = Path.Combine(root, "Resources", "Sounds");
        string skeletons = Path.Combine(root, "Resources", "Skeletons");
        Directory.CreateDirectory(sounds);
        Directory.CreateDirectory(skeletons);

        foreach ((string name, float[] samples) in SoundBank.All())
        {
            Anvilory.Engine.Audio.WavWriter.Write(Path.Combine(sounds, name + ".wav"), samples, 1, Synth.Rate);
            Console.WriteLine($"{name}.wav  {samples.Length / (float)Synth.Rate:0.00} s");
        }

        File.WriteAllText(Path.Combine(skeletons, "customer_head.json"), HeadSkeleton.Build());
        File.WriteAllText(Path.Combine(skeletons, "chest.json"), ChestSkeleton.Build());
        Console.WriteLine("customer_head.json, chest.json");
        return 0;
    }

    private static string FindRepository()
    {
        // Path.GetDirectoryName returns null at the file system root, which ends the walk.
        for (string? dir = Directory.GetCurrentDirectory(); dir != null; dir = Path.GetDirectoryName(dir))
        {
            if (File.Exists(Path.Combine(dir, "Anvilory.sln")))
            {
                return dir;
            }
        }

        throw new DirectoryNotFoundException("Run from inside the repository or pass the content folder.");
    }
}
