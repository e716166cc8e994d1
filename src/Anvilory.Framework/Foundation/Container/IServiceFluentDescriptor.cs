namespace Anvilory.Framework.Foundation.Container;

/// <summary>Builder of an untyped registration: a type, an instance or a factory.</summary>
public interface IServiceFluentDescriptor
    : IFluentGeneral<IServiceFluentDescriptor>,
      IFluentImplementationType<IServiceFluentDescriptor>,
      IFluentImplementationInstance<IServiceFluentDescriptor, object>,
      IFluentImplementationFactory<IServiceFluentDescriptor, object?>
{
}
