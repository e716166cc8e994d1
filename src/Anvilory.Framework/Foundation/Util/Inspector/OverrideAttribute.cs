namespace Anvilory.Framework.Foundation.Util.Inspector;

/// <summary>Marks a member that overrides a stored value; a plain mark read by reflection (field lookups), not by the inspector.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true)]
public sealed class OverrideAttribute : Attribute
{
}
