namespace Anvilory.Framework.Foundation.Contracts.Consent;

/// <summary>Marks a class that takes the player's consent through a static consent setter.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = false)]
public sealed class ConsentApiClassAttribute : Attribute
{
}
