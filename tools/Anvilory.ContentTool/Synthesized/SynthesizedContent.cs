/*
 * Turns the in-memory sounds and skeletons into files below the given content root, sounds first,
 * and logs each to the console.
 */
namespace Anvilory.ContentTool.Synthesized;

/// <summary>The synthesized content: sounds under Resources/Sounds and skeletons under Resources/Skeletons, the same bytes on every run.</summary>
internal static class SynthesizedContent
{
    public static void Write(string contentRoot)
    {
        string sounds = Path.Combine(contentRoot, "Resources", "Sounds");
        string skeletons = Path.Combine(contentRoot, "Resources", "Skeletons");
        // The writes below need these folders; existing ones are left as they are.
        Directory.CreateDirectory(sounds);
        Directory.CreateDirectory(skeletons);

        foreach ((string name, float[] samples) in SoundBank.All())
        {
            WavWriter.Write(Path.Combine(sounds, name + ".wav"), samples, 1, Synth.Rate);
            // The cast keeps the fraction: 11025 samples print as 0.50 s, where integer division
            // would give 0.
            Console.WriteLine($"{name}.wav  {samples.Length / (float)Synth.Rate:0.00} s");
        }

        // WriteAllText replaces an existing file whole.
        File.WriteAllText(Path.Combine(skeletons, "customer_head.json"), HeadSkeleton.Build());
        File.WriteAllText(Path.Combine(skeletons, "chest.json"), ChestSkeleton.Build());
        Console.WriteLine("customer_head.json, chest.json");
    }
}
