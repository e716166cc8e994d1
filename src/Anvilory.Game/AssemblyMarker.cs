namespace Anvilory.Game;

/// <summary>Marks the assembly; lets tests and tools find it by type.</summary>
public static class AssemblyMarker
{
}
