/*
 * Collects the parts of a registration whose implementation type is fixed at compile time, so
 * instance and factory are checked against T by the compiler. The setters store into
 * FluentDescriptorBase and return this builder for chaining, and Build supplies the type.
 */
namespace Anvilory.Framework.Foundation.Container;

/// <summary>Builder of a registration whose implementation type is <typeparamref name="T"/>.</summary>
public sealed class ServiceFluentDescriptor<T>(IServiceContainer container) : FluentDescriptorBase(container), IServiceFluentDescriptor<T>
    where T : class
{
    public IServiceFluentDescriptor<T> SetLifetime(ServiceLifetime lifetime)
    {
        Lifetime = lifetime;
        return this;
    }

    public IServiceFluentDescriptor<T> BindTo(Type abstractionType, ServiceBindingOptions bindingOptions = ServiceBindingOptions.None)
    {
        AddBinding(abstractionType, bindingOptions);
        return this;
    }

    public IServiceFluentDescriptor<T> BindTo<TAbstraction>(ServiceBindingOptions bindingOptions = ServiceBindingOptions.None) =>
        BindTo(typeof(TAbstraction), bindingOptions);

    public IServiceFluentDescriptor<T> SetImplementationInstance(T instance)
    {
        ImplementationInstance = instance;
        return this;
    }

    public IServiceFluentDescriptor<T> SetImplementationFactory(Func<IServiceProvider, T?> factory)
    {
        // Delegate covariance allows this assignment without a wrapper, but only for reference
        // types, so it relies on the class constraint on T.
        ImplementationFactory = factory;
        return this;
    }

    /// <summary>
    /// Uses T even when the instance is of a derived type, unlike the untyped builder.
    /// </summary>
    protected override void Build() => ImplementationType ??= typeof(T);
}
