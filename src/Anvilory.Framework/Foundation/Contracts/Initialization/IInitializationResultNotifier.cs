namespace Anvilory.Framework.Foundation.Contracts.Initialization;

/// <summary>A manager that reports its own overall initialization.</summary>
public interface IInitializationResultNotifier
{
    event Action<InitializationStatus>? OnInitialized;
}
