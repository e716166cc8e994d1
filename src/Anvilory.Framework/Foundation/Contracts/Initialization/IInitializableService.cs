using Anvilory.Framework.Foundation.Container;

namespace Anvilory.Framework.Foundation.Contracts.Initialization;

/// <summary>Start-up contract of a service run by the start-up queue, on the main thread. Exactly one of the two callbacks is called when done.</summary>
public interface IInitializableService
{
    void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback);
}
