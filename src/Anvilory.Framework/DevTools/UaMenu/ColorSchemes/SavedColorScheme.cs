namespace Anvilory.Framework.DevTools.UaMenu.ColorSchemes;

/// <summary>The saved form of a scheme in the menu's file: its id and its presets' colours.</summary>
internal sealed class SavedColorScheme
{
    public string? id;
    public List<SavedColorSchemePreset>? presets;

    public static SavedColorScheme From(ColorScheme scheme) => new()
    {
        id = scheme.id,
        presets = scheme.presets.Select(p => new SavedColorSchemePreset { id = p.id, colors = new Dictionary<string, Color>(p.colors) }).ToList(),
    };
}

/// <summary>The saved form of a preset: its id and colours by colour id.</summary>
internal sealed class SavedColorSchemePreset
{
    public string? id;
    public Dictionary<string, Color>? colors;
}
