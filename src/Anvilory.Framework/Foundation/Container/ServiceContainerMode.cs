namespace Anvilory.Framework.Foundation.Container;

/// <summary>Threading mode of a container; registration and resolution may come from any thread.</summary>
public enum ServiceContainerMode
{
    RuntimeMultiThread = 0,
}
