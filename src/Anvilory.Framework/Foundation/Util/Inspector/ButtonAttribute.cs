namespace Anvilory.Framework.Foundation.Util.Inspector;

/// <summary>An inspector marker for editor tooling; the run time never reads it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method)]
public sealed class ButtonAttribute : Attribute
{
}
