namespace Anvilory.Framework.Foundation.Container;

/// <summary>A resolution scope: caches its scoped instances and disposes the disposable ones it made when disposed. The container does not track its scopes.</summary>
public interface IServiceScope : IServiceProvider, IDisposable
{
    /// <summary>The container the scope belongs to; registering through it registers in the whole container.</summary>
    IServiceContainer ServiceContainer { get; }
}
