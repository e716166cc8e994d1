namespace Anvilory.Framework.UiKit.Widgets;

/// <summary>Marks a field for the editor's order picker; it has no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false)]
public sealed class OrderSelectorAttribute : Attribute
{
}
