namespace Anvilory.Engine.Mathematics.Json;

/// <summary>The two JSON forms of colours.</summary>
public enum ColorJsonForm
{
    /// <summary>
    /// The engine's own: <c>{"r","g","b","a"}</c> (a defaults to opaque), <c>[r,g,b,a]</c> or an HTML string; a
    /// <see cref="Color32"/> in bytes 0..255. Written as the object form, channels in that order.
    /// </summary>
    Channels,

    /// <summary>
    /// The framework's saved and remote data: exactly one object "a", "r", "g", "b" of fractions, a <see cref="Color32"/>
    /// as byte / 255; every channel is required and JSON null reads as all channels 0.
    /// </summary>
    Fractions,
}
