using Anvilory.Engine.Serialization;
using Newtonsoft.Json;

namespace Anvilory.Framework.Online.AbTests;

/// <summary>Project-name rules and the JSON settings of the A/B service. Stateless; any thread.</summary>
public static class AbTestServiceUtils
{
    private const char Replacement = '_';

    /// <summary>Every character other than an ASCII letter, a digit, "_" or "-" becomes "_".</summary>
    public static string FormatProjectName(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return string.Create(name.Length, name, static (span, source) =>
        {
            for (int i = 0; i < source.Length; i++)
            {
                char c = source[i];
                span[i] = char.IsAsciiLetterOrDigit(c) || c is '_' or '-' ? c : Replacement;
            }
        });
    }

    /// <summary>The name equals its formatted form, ignoring case.</summary>
    public static bool IsValidProjectName(string name) =>
        name != null && string.Equals(name, FormatProjectName(name), StringComparison.OrdinalIgnoreCase);

    /// <summary>Members holding an object or a list receive a newly built value rather than being filled in place.</summary>
    public static JsonSerializerSettings CreateDefaultJsonSerializerSettings() => JsonSettings.Create(JsonSettingsKind.Replacing);

    /// <summary>The default settings plus the colour form of the remote configuration.</summary>
    public static JsonSerializerSettings CreateAdvancedJsonSerializerSettings() => JsonSettings.Create(JsonSettingsKind.Models);

    /// <summary>A serializer over the given settings, or over the shared default ones.</summary>
    public static JsonSerializer CreateDefaultJsonSerializer(JsonSerializerSettings? settings) =>
        JsonSerializer.Create(settings ?? JsonSettings.Replacing);
}
