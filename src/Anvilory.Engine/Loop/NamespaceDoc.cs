namespace Anvilory.Engine.Loop;

/// <summary>Placeholder that keeps the namespace present while it is empty.</summary>
internal static class NamespaceDoc
{
}
