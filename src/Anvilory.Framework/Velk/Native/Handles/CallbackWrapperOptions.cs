namespace Anvilory.Framework.Velk.Native.Handles;

/// <summary>A transient wrapper can be reached through its handle exactly once.</summary>
[Flags]
public enum CallbackWrapperOptions
{
    None = 0,
    Transient = 1,
    Default = Transient,
}
