namespace Anvilory.Framework.Foundation.FrameworkServices;

/// <summary>Marks an A/B data class that the A/B service must create; listed in <see cref="RequiredAbDataStorage"/>.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = false)]
public sealed class RequiredAbDataAttribute : Attribute
{
}
