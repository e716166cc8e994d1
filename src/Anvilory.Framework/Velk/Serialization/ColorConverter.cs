using Anvilory.Engine.Mathematics.Json;
using Newtonsoft.Json;

namespace Anvilory.Framework.Velk.Serialization;

/// <summary>
/// Colours as one object "a", "r", "g", "b" of single-precision fractions (<see cref="ColorJsonForm.Fractions"/>). A
/// <see cref="Color32"/> uses the same form, each byte as byte / 255, and reads back to the byte it was written from;
/// JSON null reads as all channels 0 and a missing or non-numeric channel fails with a serialization error. Stateless.
/// </summary>
public sealed class ColorConverter : ColorJsonConverter
{
    public ColorConverter()
        : base(ColorJsonForm.Fractions)
    {
    }

    /// <summary>
    /// Adds a converter to the settings and, when they have no resolver of their own, a resolver without which the
    /// engine's own colour form would win. Returns the settings.
    /// </summary>
    public static JsonSerializerSettings Install(JsonSerializerSettings settings) => new ColorConverter().InstallInto(settings);
}
