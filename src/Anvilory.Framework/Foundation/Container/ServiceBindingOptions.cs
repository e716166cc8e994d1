namespace Anvilory.Framework.Foundation.Container;

/// <summary>Options of one binding; only <see cref="Exclusive"/> (bit 0) is ever tested.</summary>
[Flags]
public enum ServiceBindingOptions
{
    None = 0,
    Default = 0,

    /// <summary>The abstraction accepts this registration only when it has none yet, and no other afterwards.</summary>
    Exclusive = 1,
}
