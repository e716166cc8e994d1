namespace Anvilory.Framework.Foundation.Container;

/// <summary>Builder step that hands in a ready instance (it stays the caller's and is never disposed by the container).</summary>
public interface IFluentImplementationInstance<TFluentInterface, TServiceImplementation>
{
    TFluentInterface SetImplementationInstance(TServiceImplementation instance);
}
