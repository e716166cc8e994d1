/*
 * Holds the layering of the program's assemblies in two ways: by the references recorded in the
 * compiled assemblies, and by searching the source text for words and constructs that belong
 * elsewhere. The assembly tests walk Order and load each name; the text tests start at SourceRoot
 * and read what SourceFiles yields. Text offenders are collected before the assertion, so one run
 * reports them all.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Anvilory.Desktop.Tests;

public sealed partial class ArchitectureTests
{
    /// <summary>
    /// Lowest layer first. The position is the rule: an assembly may reference only those listed
    /// before it, so a new one must be inserted at its own level.
    /// </summary>
    private static readonly string[] Order = { "Anvilory.Engine", "Anvilory.Platform", "Anvilory.Framework", "Anvilory.Game", "Anvilory.Desktop" };

    // Words of the game's own world; the engine knows nothing of them. ("Polish" stays out: it is also a language.)
    private static readonly HashSet<string> GameWords = new(StringComparer.Ordinal)
    {
        "blade", "blades", "sword", "swords", "knife", "knives", "grinder", "grinders", "grinding", "sharpen",
        "sharpening", "polisher", "polishers", "polishing", "customer", "customers", "shop", "lootbox", "lootboxes",
        "chest", "chests", "whetstone", "hilt",
    };

    private static Assembly Load(string name) => Assembly.Load(new AssemblyName(name));

    [Fact]
    public void ReferencesPointOnlyDownTheLayers()
    {
        for (int i = 0; i < Order.Length; i++)
        {
            // The compiler records only references that the code really uses, so a project
            // reference without any use does not show up here.
            string[] ours = Load(Order[i]).GetReferencedAssemblies()
                .Select(r => r.Name!)
                .Where(n => n.StartsWith("Anvilory.", StringComparison.Ordinal))
                .ToArray();
            // For Anvilory.Framework at index 2 this gives Engine and Platform; for
            // Anvilory.Engine at index 0 it is empty, so any Anvilory reference fails.
            string[] allowed = Order.Take(i).ToArray();
            Assert.All(ours, r => Assert.Contains(r, allowed));
        }
    }

    [Fact]
    public void OnlyTheDesktopProgramReferencesRaylib()
    {
        foreach (string name in Order)
        {
            bool usesRaylib = Load(name).GetReferencedAssemblies().Any(r => r.Name!.StartsWith("Raylib", StringComparison.OrdinalIgnoreCase));
            // The equality works both ways: the desktop program must reference Raylib, and the
            // others must not.
            Assert.Equal(name == "Anvilory.Desktop", usesRaylib);
        }
    }

    [Fact]
    public void TheEngineSourceSpeaksNoGameWords()
    {
        string engine = Path.Combine(SourceRoot(), "Anvilory.Engine");
        var found = new List<string>();
        foreach (string file in SourceFiles(engine))
        {
            string relative = Path.GetRelativePath(engine, file).Replace('\\', '/');
            // Words are split by case before lowering, since the split needs the capitals. Only
            // whole words count: "ShopItem" gives "shop" and is caught, "workshop" stays one word
            // and passes.
            IEnumerable<string> words = WordPart().Matches(File.ReadAllText(file)).Select(m => m.Value.ToLowerInvariant());
            found.AddRange(words.Where(w => GameWords.Contains(w)).Distinct().Select(w => relative + ": " + w));
        }

        Assert.Empty(found);
    }

    [Fact]
    public void RaylibAndUnsafeCodeLiveOnlyInTheDesktopProgram()
    {
        string src = SourceRoot();
        var found = new List<string>();
        // Walks the folders on disk rather than Order, so a project added under src is checked
        // even before it is listed there.
        foreach (string project in Directory.GetDirectories(src).Where(d => Path.GetFileName(d) != "Anvilory.Desktop"))
        {
            foreach (string file in SourceFiles(project))
            {
                string text = File.ReadAllText(file);
                if (text.Contains("Raylib", StringComparison.OrdinalIgnoreCase))
                {
                    found.Add(Path.GetRelativePath(src, file) + ": raylib");
                }

                if (UnsafeKeyword().IsMatch(text))
                {
                    found.Add(Path.GetRelativePath(src, file) + ": unsafe");
                }
            }

            foreach (string projectFile in Directory.GetFiles(project, "*.csproj"))
            {
                // The project setting is checked apart from the keyword, so a project may not even
                // permit unsafe code it does not yet contain.
                if (File.ReadAllText(projectFile).Contains("<AllowUnsafeBlocks>true", StringComparison.OrdinalIgnoreCase))
                {
                    found.Add(Path.GetRelativePath(src, projectFile) + ": unsafe blocks allowed");
                }
            }
        }

        Assert.Empty(found);
    }

    /// <summary>The repository's src folder, found upwards from the test's output folder.</summary>
    private static string SourceRoot()
    {
        // Climbs from the test's output folder until the solution file appears; Parent is null
        // above the drive's root, which ends the loop and leads to the exception.
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Anvilory.sln")))
            {
                return Path.Combine(dir.FullName, "src");
            }
        }

        throw new DirectoryNotFoundException("No Anvilory.sln above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// Skips build output, where generated C# files would otherwise be searched as source. The
    /// separators on both sides make it match whole folder names, so "objects" is kept.
    /// </summary>
    private static IEnumerable<string> SourceFiles(string project) =>
        Directory.EnumerateFiles(project, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal)
                && !f.Contains(Path.DirectorySeparatorChar + "bin" + Path.DirectorySeparatorChar, StringComparison.Ordinal));

    // One word of an identifier or a text: "BladeName" gives "Blade" and "Name".
    [GeneratedRegex("[A-Z]?[a-z]+|[A-Z]+(?![a-z])")]
    private static partial Regex WordPart();

    // The keyword before a block, a modifier or a pointer type; "unsafe" in a sentence does not count.
    [GeneratedRegex(@"\bunsafe\s*\{|\bunsafe\s+(?:static|void|struct|class|partial|public|private|internal|protected|override|readonly|extern|\w+\s*\*)")]
    private static partial Regex UnsafeKeyword();
}
