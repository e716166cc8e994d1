namespace Anvilory.Framework.Foundation.Container;

/// <summary>One abstraction type a registration is found under, with its options.</summary>
public readonly record struct ServiceBinding(Type Type, ServiceBindingOptions Options)
{
    public bool IsExclusive => (Options & ServiceBindingOptions.Exclusive) != 0;
}
