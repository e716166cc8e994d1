namespace Anvilory.Engine.Objects;

/// <summary>Marks a non-public field as stored: copied by Instantiate and filled from data-asset JSON.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute
{
}
