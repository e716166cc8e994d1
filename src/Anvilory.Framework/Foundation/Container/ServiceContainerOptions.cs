namespace Anvilory.Framework.Foundation.Container;

/// <summary>Construction options of a container; <see cref="Default"/> is what the whole system uses.</summary>
public sealed class ServiceContainerOptions
{
    public static readonly ServiceContainerOptions Default = new();

    public ServiceContainerMode Mode { get; init; } = ServiceContainerMode.RuntimeMultiThread;

    /// <summary>When on, disposable transient instances are disposed with the scope that asked for them.</summary>
    public bool CaptureDisposableTransientServices { get; init; }

    /// <summary>When on, a constructor parameter with nothing registered receives null instead of making the constructor unusable.</summary>
    public bool AllowToInjectDefaults { get; init; }
}
