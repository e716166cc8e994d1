namespace Anvilory.Framework.Foundation.Container;

/// <summary>Builder step that names the type the container constructs.</summary>
public interface IFluentImplementationType<TFluentInterface>
{
    TFluentInterface SetImplementationType(Type implementationType);

    TFluentInterface SetImplementationType<TImplementation>();
}
