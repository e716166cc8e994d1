namespace Anvilory.Framework.Foundation.Startup;

/// <summary>
/// Start-up record of a service class: its order number (smaller starts first) and the interface it is registered
/// under when it has started (none: not registered). The dependencies are documentation; order numbers alone decide.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = false)]
public sealed class InitQueueServiceAttribute : Attribute
{
    public InitQueueServiceAttribute(int order)
        : this(order, null)
    {
    }

    public InitQueueServiceAttribute(int order, Type? bindTo, params Type?[]? dependencies)
    {
        Order = order;
        BindTo = bindTo;
        Dependencies = (dependencies ?? []).Where(d => d != null).Select(d => d!).ToArray();
    }

    public int Order { get; }

    public Type? BindTo { get; }

    public IReadOnlyList<Type> Dependencies { get; }
}
