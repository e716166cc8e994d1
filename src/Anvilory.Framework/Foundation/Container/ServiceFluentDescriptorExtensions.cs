/*
 * Creates a fluent builder tied to the given container, optionally preset with a type or an
 * instance. These calls only create and fill the builder.
 */
namespace Anvilory.Framework.Foundation.Container;

/// <summary>Starts a registration builder on a container.</summary>
public static class ServiceFluentDescriptorExtensions
{
    public static IServiceFluentDescriptor CreateService(this IServiceContainer container) => new ServiceFluentDescriptor(container);

    public static IServiceFluentDescriptor CreateService(this IServiceContainer container, Type implementationType) =>
        new ServiceFluentDescriptor(container).SetImplementationType(implementationType);

    /// <summary>
    /// Overload resolution picks this for an argument typed as object, and the runtime type is then
    /// used. A Dog held in an Animal variable goes to the generic overload instead and is
    /// registered as Animal.
    /// </summary>
    public static IServiceFluentDescriptor CreateService(this IServiceContainer container, object implementationInstance) =>
        new ServiceFluentDescriptor(container).SetImplementationInstance(implementationInstance);

    public static IServiceFluentDescriptor<T> CreateService<T>(this IServiceContainer container)
        where T : class => new ServiceFluentDescriptor<T>(container);

    public static IServiceFluentDescriptor<T> CreateService<T>(this IServiceContainer container, T instance)
        where T : class => new ServiceFluentDescriptor<T>(container).SetImplementationInstance(instance);
}
