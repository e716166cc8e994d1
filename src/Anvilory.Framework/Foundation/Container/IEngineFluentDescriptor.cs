namespace Anvilory.Framework.Foundation.Container;

/// <summary>Builder of a registration of an engine object loaded from a resource path (copied on each production unless told otherwise). Main thread.</summary>
public interface IEngineFluentDescriptor<T>
    : IFluentGeneral<IEngineFluentDescriptor<T>>,
      IFluentImplementationInstance<IEngineFluentDescriptor<T>, T>
    where T : EngineObject
{
    IEngineFluentDescriptor<T> SetPathToResource(string path);

    IEngineFluentDescriptor<T> SetReferenceToResource(T reference);

    /// <summary>When set, the loaded template is kept, so the resource is loaded once.</summary>
    IEngineFluentDescriptor<T> SetKeepReferenceToResource(bool keepReference);

    /// <summary>When set (the default), every production is a new copy of the template; otherwise the template itself.</summary>
    IEngineFluentDescriptor<T> SetInstantiateOnDemand(bool instantiate);

    /// <summary>Drops the resource factory, so the registration hands out the given instance (or is constructed by the container).</summary>
    IEngineFluentDescriptor<T> SetUseInstance();
}
