/*
 * Collects the parts of a registration whose implementation type is known only at run time. The
 * setters write to state held by FluentDescriptorBase and return this builder so that calls can be
 * chained; repeating a setter replaces the earlier value. Build then settles the implementation
 * type.
 */
namespace Anvilory.Framework.Foundation.Container;

/// <summary>Builder of an untyped registration; with an instance and no type, the type is the instance's runtime type.</summary>
public sealed class ServiceFluentDescriptor(IServiceContainer container) : FluentDescriptorBase(container), IServiceFluentDescriptor
{
    public IServiceFluentDescriptor SetLifetime(ServiceLifetime lifetime)
    {
        Lifetime = lifetime;
        return this;
    }

    public IServiceFluentDescriptor BindTo(Type abstractionType, ServiceBindingOptions bindingOptions = ServiceBindingOptions.None)
    {
        AddBinding(abstractionType, bindingOptions);
        return this;
    }

    public IServiceFluentDescriptor BindTo<TAbstraction>(ServiceBindingOptions bindingOptions = ServiceBindingOptions.None) =>
        BindTo(typeof(TAbstraction), bindingOptions);

    public IServiceFluentDescriptor SetImplementationType(Type implementationType)
    {
        ImplementationType = implementationType;
        return this;
    }

    public IServiceFluentDescriptor SetImplementationType<TImplementation>() => SetImplementationType(typeof(TImplementation));

    public IServiceFluentDescriptor SetImplementationInstance(object instance)
    {
        ImplementationInstance = instance;
        return this;
    }

    public IServiceFluentDescriptor SetImplementationFactory(Func<IServiceProvider, object?> factory)
    {
        ImplementationFactory = factory;
        return this;
    }

    protected override void Build()
    {
        // A type set explicitly wins over the instance's own type. With only a factory the type
        // stays null here, and ServiceProviderEngine.AddServiceEntity throws for a registration
        // without a type, so factory users must call SetImplementationType.
        if (ImplementationType == null && ImplementationInstance != null)
        {
            ImplementationType = ImplementationInstance.GetType();
        }
    }
}
