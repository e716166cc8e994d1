namespace Anvilory.Framework.Foundation.Container;

/// <summary>Registers an engine object produced from a resource: loaded as a template and copied on each production. Main thread.</summary>
public sealed class EngineFluentDescriptor<T> : FluentDescriptorBase, IEngineFluentDescriptor<T>
    where T : EngineObject
{
    private string path = string.Empty;
    private T? reference;
    private bool shouldKeepReference;
    private bool shouldInstantiate = true;

    public EngineFluentDescriptor(IServiceContainer container)
        : base(container)
    {
        ImplementationFactory = CreateInstance;
    }

    public IEngineFluentDescriptor<T> SetPathToResource(string path)
    {
        this.path = path;
        return this;
    }

    public IEngineFluentDescriptor<T> SetReferenceToResource(T reference)
    {
        this.reference = reference;
        return this;
    }

    public IEngineFluentDescriptor<T> SetKeepReferenceToResource(bool keepReference)
    {
        shouldKeepReference = keepReference;
        return this;
    }

    public IEngineFluentDescriptor<T> SetInstantiateOnDemand(bool instantiate)
    {
        shouldInstantiate = instantiate;
        return this;
    }

    public IEngineFluentDescriptor<T> SetUseInstance()
    {
        ImplementationFactory = null;
        return this;
    }

    public IEngineFluentDescriptor<T> SetLifetime(ServiceLifetime lifetime)
    {
        Lifetime = lifetime;
        return this;
    }

    public IEngineFluentDescriptor<T> BindTo(Type abstractionType, ServiceBindingOptions bindingOptions = ServiceBindingOptions.None)
    {
        AddBinding(abstractionType, bindingOptions);
        return this;
    }

    public IEngineFluentDescriptor<T> BindTo<TAbstraction>(ServiceBindingOptions bindingOptions = ServiceBindingOptions.None) =>
        BindTo(typeof(TAbstraction), bindingOptions);

    public IEngineFluentDescriptor<T> SetImplementationInstance(T instance)
    {
        ImplementationInstance = instance;
        return this;
    }

    protected override void Build() => ImplementationType ??= typeof(T);

    private object? CreateInstance(IServiceProvider provider)
    {
        T? template = reference;
        if (template == null)
        {
            template = Resources.Load<T>(path);
            if (shouldKeepReference)
            {
                reference = template;
            }
        }

        if (!shouldInstantiate)
        {
            return template == null ? null : template;
        }

        // A missing resource fails here with the engine's copy error.
        return EngineObject.Instantiate(template!);
    }
}
