namespace Anvilory.Framework.Foundation.Container;

/// <summary>Registration steps every builder offers; each returns the builder so calls chain, and <see cref="Apply"/> adds it to its container.</summary>
public interface IFluentGeneral<TFluentInterface>
{
    TFluentInterface SetLifetime(ServiceLifetime lifetime);

    TFluentInterface BindTo(Type abstractionType, ServiceBindingOptions bindingOptions = ServiceBindingOptions.None);

    TFluentInterface BindTo<TAbstraction>(ServiceBindingOptions bindingOptions = ServiceBindingOptions.None);

    void Apply();
}
