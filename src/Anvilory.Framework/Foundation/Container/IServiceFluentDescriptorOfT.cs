namespace Anvilory.Framework.Foundation.Container;

/// <summary>Builder of a registration whose implementation type is <typeparamref name="T"/>.</summary>
public interface IServiceFluentDescriptor<T>
    : IFluentGeneral<IServiceFluentDescriptor<T>>,
      IFluentImplementationInstance<IServiceFluentDescriptor<T>, T>,
      IFluentImplementationFactory<IServiceFluentDescriptor<T>, T?>
    where T : class
{
}
