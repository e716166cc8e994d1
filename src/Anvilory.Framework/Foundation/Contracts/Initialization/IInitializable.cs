namespace Anvilory.Framework.Foundation.Contracts.Initialization;

/// <summary>Start-up contract of an SDK adapter started by a provider initializer; it may finish on a worker thread.</summary>
public interface IInitializable
{
    event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

    bool IsAsyncInitializationEnabled { get; }

    void PreInitialize();

    void SetUserConsent(bool isConsentAvailable);

    void Initialize();
}
