using System.Diagnostics.CodeAnalysis;

namespace Anvilory.Framework.Velk.Hosting;

/// <summary>The registered lifecycle handlers, at most one registration per handler object. Main thread.</summary>
public interface IAppLifecycleDispatcher
{
    int Count { get; }

    void Add(IAppLifecycleHandlerDescriptor descriptor);

    void Remove(IAppLifecycleHandlerDescriptor descriptor);

    void Remove(IAppLifecycleHandler handler);

    bool Contains(IAppLifecycleHandlerDescriptor descriptor);

    bool Contains(IAppLifecycleHandler handler);

    bool TryGetDescriptor(IAppLifecycleHandler handler, [NotNullWhen(true)] out IAppLifecycleHandlerDescriptor? descriptor);
}
