namespace Anvilory.Framework.Foundation.Container;

/// <summary>Builder step that names a factory, called with the resolving scope.</summary>
public interface IFluentImplementationFactory<TFluentInterface, TServiceImplementation>
{
    TFluentInterface SetImplementationFactory(Func<IServiceProvider, TServiceImplementation> factory);
}
