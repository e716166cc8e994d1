namespace Anvilory.Framework.Foundation.Util;

/// <summary>A component that may be a process-wide singleton.</summary>
public interface ISingletonBehaviour
{
    bool IsSingletonObject { get; }
}
