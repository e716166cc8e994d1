namespace Anvilory.Framework.Foundation.Container;

/// <summary>Starts an engine-object registration builder on a container.</summary>
public static class EngineFluentDescriptorExtensions
{
    public static IEngineFluentDescriptor<T> CreateEngineService<T>(this IServiceContainer container)
        where T : EngineObject => new EngineFluentDescriptor<T>(container);
}
