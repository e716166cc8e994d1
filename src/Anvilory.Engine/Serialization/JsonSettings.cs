using System.Globalization;
using Anvilory.Engine.Assets;
using Anvilory.Engine.Mathematics.Json;
using Newtonsoft.Json;

namespace Anvilory.Engine.Serialization;

/// <summary>
/// The program's JSON settings, one per <see cref="JsonSettingsKind"/>. The shared ones are built on first use and kept,
/// because each new resolver learns every type again and start-up reads many files; never change them. A caller that
/// must change settings takes a fresh set from <see cref="Create"/>. Any thread.
/// </summary>
public static class JsonSettings
{
    private static readonly Lazy<JsonSerializerSettings>[] shared =
        Enum.GetValues<JsonSettingsKind>().Select(kind => new Lazy<JsonSerializerSettings>(() => Create(kind))).ToArray();

    /// <inheritdoc cref="JsonSettingsKind.Assets"/>
    public static JsonSerializerSettings Assets => Shared(JsonSettingsKind.Assets);

    /// <inheritdoc cref="JsonSettingsKind.StoredValues"/>
    public static JsonSerializerSettings StoredValues => Shared(JsonSettingsKind.StoredValues);

    /// <inheritdoc cref="JsonSettingsKind.Replacing"/>
    public static JsonSerializerSettings Replacing => Shared(JsonSettingsKind.Replacing);

    /// <inheritdoc cref="JsonSettingsKind.Models"/>
    public static JsonSerializerSettings Models => Shared(JsonSettingsKind.Models);

    /// <inheritdoc cref="JsonSettingsKind.FractionColours"/>
    public static JsonSerializerSettings FractionColours => Shared(JsonSettingsKind.FractionColours);

    /// <summary>The shared settings of a kind; never change them.</summary>
    public static JsonSerializerSettings Shared(JsonSettingsKind kind) => shared[(int)kind].Value;

    /// <summary>New settings of a kind, with <paramref name="converters"/> after the kind's own; the caller owns them.</summary>
    /// <exception cref="ArgumentOutOfRangeException">An unknown kind.</exception>
    public static JsonSerializerSettings Create(JsonSettingsKind kind, params JsonConverter[] converters)
    {
        JsonSerializerSettings settings = kind switch
        {
            JsonSettingsKind.Assets => AssetJson.CreateSettings(),
            JsonSettingsKind.StoredValues => StoredValuesSettings(),
            JsonSettingsKind.Replacing => ReplacingSettings(),
            JsonSettingsKind.Models => new ColorJsonConverter(ColorJsonForm.Fractions).InstallInto(ReplacingSettings()),
            JsonSettingsKind.FractionColours => new ColorJsonConverter(ColorJsonForm.Fractions).InstallInto(new JsonSerializerSettings()),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Unknown JSON settings kind."),
        };
        foreach (JsonConverter converter in converters)
        {
            settings.Converters.Add(converter);
        }

        return settings;
    }

    private static JsonSerializerSettings StoredValuesSettings()
    {
        var settings = new JsonSerializerSettings
        {
            Culture = CultureInfo.InvariantCulture,
            DateTimeZoneHandling = DateTimeZoneHandling.RoundtripKind,
            TypeNameHandling = TypeNameHandling.None,
        };
        foreach (JsonConverter converter in MathJsonConverters.All())
        {
            settings.Converters.Add(converter);
        }

        return settings;
    }

    private static JsonSerializerSettings ReplacingSettings() => new()
    {
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        Culture = CultureInfo.InvariantCulture,
        TypeNameHandling = TypeNameHandling.None,
    };
}
