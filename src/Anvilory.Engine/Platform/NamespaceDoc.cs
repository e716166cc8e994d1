namespace Anvilory.Engine.Platform;

/// <summary>Placeholder that keeps the namespace present while it is empty.</summary>
internal static class NamespaceDoc
{
}
