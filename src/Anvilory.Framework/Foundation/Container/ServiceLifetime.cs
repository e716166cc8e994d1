namespace Anvilory.Framework.Foundation.Container;

/// <summary>How long a container-made instance lives: one per container, one per scope, or one per request.</summary>
public enum ServiceLifetime
{
    Singleton = 0,
    Scoped = 1,
    Transient = 2,
}
