/*
 * Climbs from the program's base directory to the nearest ancestor whose content folder holds
 * Resources/Data.
 */
namespace Anvilory.Bench;

/// <summary>Where the shipped content lives, seen from the benchmark's output folder.</summary>
internal static class BenchContent
{
    public static string FindContentRoot()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content");
            // A folder merely named content is passed over, so the climb goes on past it.
            if (Directory.Exists(Path.Combine(candidate, "Resources", "Data")))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("No content folder above " + AppContext.BaseDirectory);
    }
}
