/*
 * Guards the start-up rules by reading the shipped queue's JSON, the C# sources under src and the
 * compiled assemblies. One theory runs once per class name in the queue, while the two facts
 * gather offenders into a list that must be empty, so a failure names them. The source walk and
 * the assembly list are shared with the layer tests of the same class.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.RegularExpressions;
using Anvilory.Framework.Foundation.Startup;

namespace Anvilory.Desktop.Tests;

/// <summary>
/// The start-up stays in one place: the shipped queue names only classes that exist, and no module initializer runs
/// code on load. The game manager is reached by one route, its link.
/// </summary>
public sealed partial class ArchitectureTests
{
    public static TheoryData<string> QueueClassNames()
    {
        // The content folder lies beside src, hence the step up from the source root.
        string path = Path.Combine(SourceRoot(), "..", "content", "Resources", "InitializationQueueConfiguration.json");
        using JsonDocument document = JsonDocument.Parse(File.ReadAllText(path));
        var names = new TheoryData<string>();
        foreach (JsonElement binding in document.RootElement.GetProperty("serviceBindings").EnumerateArray())
        {
            names.Add(binding.GetProperty("serviceClass").GetString()!);
        }

        return names;
    }

    [Theory]
    [MemberData(nameof(QueueClassNames))]
    public void EveryClassTheShippedStartUpQueueNamesResolvesToAQueueService(string serviceClass)
    {
        // Type.GetType looks up a name without an assembly only in the calling assembly and the
        // core library, so a queue entry for a class elsewhere must carry its assembly name.
        Type? type = Type.GetType(serviceClass, throwOnError: false);

        Assert.True(type != null, serviceClass + " does not resolve");
        // With inherit false the attribute must stand on the named class itself; one on a base
        // class does not count.
        Assert.NotNull(type.GetCustomAttribute<InitQueueServiceAttribute>(inherit: false));
    }

    [Fact]
    public void NoModuleInitializerRunsInTheSource()
    {
        string src = SourceRoot();
        var found = new List<string>();
        foreach (string file in Directory.GetDirectories(src).SelectMany(SourceFiles))
        {
            // Cutting "Attribute" off the name leaves the short form, which is also found inside
            // the long one. The match is on plain text, so a mention in a comment counts too.
            if (File.ReadAllText(file).Contains(nameof(ModuleInitializerAttribute)[..^"Attribute".Length], StringComparison.Ordinal))
            {
                found.Add(Path.GetRelativePath(src, file));
            }
        }

        // The second pass reads compiled methods, which also covers generated code that has no
        // file in the source folders.
        found.AddRange(Order.Select(Load).SelectMany(a => a.GetTypes())
            .SelectMany(t => t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(m => m.IsDefined(typeof(ModuleInitializerAttribute)))
            .Select(m => m.DeclaringType!.FullName + "." + m.Name));

        Assert.Empty(found);
    }

    [Fact]
    public void TheGameManagerIsReachedOnlyThroughItsLink()
    {
        string src = SourceRoot();
        List<string> found = [.. Directory.GetDirectories(src).SelectMany(SourceFiles)
            .Where(f => SingletonRoute().IsMatch(File.ReadAllText(f)))
            .Select(f => Path.GetRelativePath(src, f))];

        Assert.Empty(found);
    }

    /// <summary>
    /// The closing word boundary limits the match to these three members: GameManager.Instance is
    /// caught, GameManager.InstanceCount would not be.
    /// </summary>
    [GeneratedRegex(@"\bGameManager\.(InstanceIfExist|Instance|HasFoundInstance)\b")]
    private static partial Regex SingletonRoute();
}
