using Anvilory.Framework.DevTools.UaMenu.Menu;
using Anvilory.Framework.DevTools.UaMenu.Widgets;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Anvilory.Framework.DevTools.UaMenu.ColorSchemes;

/// <summary>
/// The colour-scheme widget; its view holds working copies of the authored schemes. Saved under "color_scheme_model"
/// as "ColorSchemes": each scheme's id and its presets' ids and colours.
/// </summary>
public sealed class ColorSchemeModel : WidgetModel, IUaDataPopulated
{
    public const string WidgetId = "color_scheme_model";
    public const string SavedMember = "ColorSchemes";

    public ColorSchemeModel() => id = WidgetId;

    /// <summary>The bound view's working copies; null without a colour-scheme view.</summary>
    public IReadOnlyList<ColorScheme>? ColorSchemes => BoundView<ColorSchemeView>()?.ColorSchemes;

    [JsonProperty(SavedMember, Order = 1)]
    internal List<SavedColorScheme>? SavedColorSchemes => ColorSchemes?.Select(SavedColorScheme.From).ToList();

    /// <summary>Merges saved colours into the working copies with matching scheme and preset ids.</summary>
    /// <exception cref="KeyNotFoundException">The saved object has no "ColorSchemes", or a working preset lacks a saved colour id (colours merged before stay).</exception>
    public void PopulateData(JToken saved)
    {
        ArgumentNullException.ThrowIfNull(saved);
        JToken colorSchemes = saved[SavedMember] ?? throw new KeyNotFoundException($"The saved colour schemes have no '{SavedMember}'.");
        if (BoundView<ColorSchemeView>() is not { } view || colorSchemes.Type == JTokenType.Null)
        {
            return;
        }

        foreach (JToken element in colorSchemes)
        {
            SavedColorScheme? savedScheme = element.ToObject<SavedColorScheme>(DevContent.Serializer);
            ColorScheme? copy = savedScheme == null ? null : view.ColorSchemes.FirstOrDefault(s => s.id == savedScheme.id);
            if (copy == null)
            {
                continue;
            }

            foreach (SavedColorSchemePreset? savedPreset in savedScheme!.presets ?? new List<SavedColorSchemePreset>())
            {
                ColorSchemePreset? preset = savedPreset == null ? null : copy.presets.Find(p => p.id == savedPreset.id);
                if (preset == null)
                {
                    continue;
                }

                foreach ((string colorId, Color color) in savedPreset!.colors ?? new Dictionary<string, Color>())
                {
                    copy.SetColor(preset, colorId, color);
                }
            }
        }
    }
}
