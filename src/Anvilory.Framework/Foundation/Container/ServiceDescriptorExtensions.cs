/*
 * Registers an implementation type under a single abstraction, for callers who need no other
 * binding. Each method wraps its arguments in a typed ServiceDescriptor, with a one-element
 * binding array from Bind, and passes it to the container's AddService, so no state is held here.
 * The overloads differ in lifetime and in whether the instance is made by the container, supplied
 * ready or produced by a factory. ServiceProviderEngine keys registrations by implementation type,
 * so a second call with the same TImplementation throws, even for another abstraction.
 */
namespace Anvilory.Framework.Foundation.Container;

/// <summary>One-call registrations of an implementation bound to one abstraction.</summary>
public static class ServiceDescriptorExtensions
{
    public static void AddSingletonService<TImplementation, TAbstraction>(this IServiceContainer container, ServiceBindingOptions bindingOptions = ServiceBindingOptions.None)
        where TImplementation : class, TAbstraction =>
        container.AddService(new ServiceDescriptor<TImplementation>(ServiceLifetime.Singleton, Bind<TAbstraction>(bindingOptions)));

    /// <summary>
    /// No lifetime is passed because this descriptor constructor sets Singleton itself; it also
    /// throws on a null instance. The registration is keyed by TImplementation, not by the
    /// instance's runtime type.
    /// </summary>
    public static void AddSingletonService<TImplementation, TAbstraction>(this IServiceContainer container, TImplementation instance, ServiceBindingOptions bindingOptions = ServiceBindingOptions.None)
        where TImplementation : class, TAbstraction =>
        container.AddService(new ServiceDescriptor<TImplementation>(instance, Bind<TAbstraction>(bindingOptions)));

    /// <summary>
    /// A null factory gives the same descriptor as the overload without one, since that constructor
    /// also stores null.
    /// </summary>
    public static void AddSingletonService<TImplementation, TAbstraction>(this IServiceContainer container, Func<IServiceProvider, TImplementation?> factory, ServiceBindingOptions bindingOptions = ServiceBindingOptions.None)
        where TImplementation : class, TAbstraction =>
        container.AddService(new ServiceDescriptor<TImplementation>(ServiceLifetime.Singleton, Bind<TAbstraction>(bindingOptions), factory));

    public static void AddScopedService<TImplementation, TAbstraction>(this IServiceContainer container, ServiceBindingOptions bindingOptions = ServiceBindingOptions.None)
        where TImplementation : class, TAbstraction =>
        container.AddService(new ServiceDescriptor<TImplementation>(ServiceLifetime.Scoped, Bind<TAbstraction>(bindingOptions)));

    public static void AddScopedService<TImplementation, TAbstraction>(this IServiceContainer container, Func<IServiceProvider, TImplementation?> factory, ServiceBindingOptions bindingOptions = ServiceBindingOptions.None)
        where TImplementation : class, TAbstraction =>
        container.AddService(new ServiceDescriptor<TImplementation>(ServiceLifetime.Scoped, Bind<TAbstraction>(bindingOptions), factory));

    public static void AddTransientService<TImplementation, TAbstraction>(this IServiceContainer container, ServiceBindingOptions bindingOptions = ServiceBindingOptions.None)
        where TImplementation : class, TAbstraction =>
        container.AddService(new ServiceDescriptor<TImplementation>(ServiceLifetime.Transient, Bind<TAbstraction>(bindingOptions)));

    public static void AddTransientService<TImplementation, TAbstraction>(this IServiceContainer container, Func<IServiceProvider, TImplementation?> factory, ServiceBindingOptions bindingOptions = ServiceBindingOptions.None)
        where TImplementation : class, TAbstraction =>
        container.AddService(new ServiceDescriptor<TImplementation>(ServiceLifetime.Transient, Bind<TAbstraction>(bindingOptions), factory));

    /// <summary>
    /// The options travel with the binding and take effect in ServiceEntityCollection.CheckAndAdd,
    /// which refuses to let an exclusive binding share its abstraction.
    /// </summary>
    private static ServiceBinding[] Bind<TAbstraction>(ServiceBindingOptions options) => [new ServiceBinding(typeof(TAbstraction), options)];
}
