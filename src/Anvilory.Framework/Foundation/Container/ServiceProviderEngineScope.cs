using Anvilory.Framework.Foundation.Container.CallSites;

namespace Anvilory.Framework.Foundation.Container;

/// <summary>A resolution scope of one engine: its cache of scoped instances and the disposables it made.</summary>
internal sealed class ServiceProviderEngineScope : IServiceScope
{
    private List<IDisposable>? disposables;
    private volatile bool isDisposed;

    public ServiceProviderEngineScope(ServiceProviderEngine engine)
    {
        Engine = engine;
    }

    public ServiceProviderEngine Engine { get; }

    /// <summary>Cache key to instance; the table object is also the scope's lock.</summary>
    public Dictionary<Type, object?> ResolvedServices { get; } = [];

    public IServiceContainer ServiceContainer => Engine;

    public bool IsDisposed => isDisposed;

    public object? GetService(Type serviceType)
    {
        // The error names the interface alone, which ObjectDisposedException.ThrowIf cannot do.
#pragma warning disable CA1513
        if (isDisposed)
        {
            throw new ObjectDisposedException(nameof(IServiceProvider));
        }
#pragma warning restore CA1513

        return Engine.GetService(serviceType, this);
    }

    public void CaptureDisposable(object? instance)
    {
        if (ReferenceEquals(instance, this) || instance is not IDisposable disposable)
        {
            return;
        }

        lock (ResolvedServices)
        {
            (disposables ??= []).Add(disposable);
        }
    }

    /// <summary>Disposes the captured instances newest first, once; an error from one leaves the older ones undisposed.</summary>
    public void Dispose()
    {
        lock (ResolvedServices)
        {
            if (isDisposed)
            {
                return;
            }

            isDisposed = true;
            if (disposables != null)
            {
                for (int i = disposables.Count - 1; i >= 0; i--)
                {
                    disposables[i].Dispose();
                }

                disposables.Clear();
            }

            ResolvedServices.Clear();
        }
    }
}
