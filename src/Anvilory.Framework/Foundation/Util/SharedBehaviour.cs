namespace Anvilory.Framework.Foundation.Util;

/// <summary>A component that only hosts per-frame routines for code that has no component of its own.</summary>
public sealed class SharedBehaviour : SingletonBehaviour<SharedBehaviour>
{
}
