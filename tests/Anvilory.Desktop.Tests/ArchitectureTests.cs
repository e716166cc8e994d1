using System.Reflection;

namespace Anvilory.Desktop.Tests;

public sealed class ArchitectureTests
{
    private static readonly string[] Order = { "Anvilory.Engine", "Anvilory.Platform", "Anvilory.Framework", "Anvilory.Game", "Anvilory.Desktop" };

    private static Assembly Load(string name) => Assembly.Load(new AssemblyName(name));

    [Fact]
    public void ReferencesPointOnlyDownTheLayers()
    {
        for (int i = 0; i < Order.Length; i++)
        {
            string[] ours = Load(Order[i]).GetReferencedAssemblies()
                .Select(r => r.Name!)
                .Where(n => n.StartsWith("Anvilory.", StringComparison.Ordinal))
                .ToArray();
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
            Assert.Equal(name == "Anvilory.Desktop", usesRaylib);
        }
    }
}
