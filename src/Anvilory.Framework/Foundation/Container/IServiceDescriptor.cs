namespace Anvilory.Framework.Foundation.Container;

/// <summary>A registration request: how the service is obtained, its lifetime and the abstractions it is bound to. The container copies it when added.</summary>
public interface IServiceDescriptor
{
    ServiceLifetime Lifetime { get; }

    Type? ImplementationType { get; }

    ServiceBinding[] Bindings { get; }

    object? ImplementationInstance { get; }

    Func<IServiceProvider, object?>? ImplementationFactory { get; }
}
