using System.Globalization;

namespace Anvilory.Framework.DevTools.UaMenu.ColorSchemes;

/// <summary>
/// Something a colour scheme recolours. The colour of slot i has the id "targetId.i"; the target part of a colour id
/// is its text before the first '.'.
/// </summary>
public sealed class Target
{
    public const char IdClue = '.';

    public static readonly IReadOnlyList<string> TrailParams = new[] { "startColor", "endColor" };
    public static readonly IReadOnlyList<string> SpriteParams = new[] { "color" };

    public string displayName = string.Empty;
    public string id = Guid.NewGuid().ToString();
    public TargetTypes type;
    public MaterialSet materialSet = new();

    /// <summary>The names of the target's colour slots.</summary>
    public IReadOnlyList<string> ShaderParams => type switch
    {
        TargetTypes.LineRenderer or TargetTypes.TrailRenderer => TrailParams,
        TargetTypes.SpriteRenderer or TargetTypes.UiGraphic => SpriteParams,
        _ => materialSet.DisplayNames,
    };

    public static string ColorIdToTargetId(string colorId)
    {
        ArgumentNullException.ThrowIfNull(colorId);
        int clue = colorId.IndexOf(IdClue, StringComparison.Ordinal);
        return clue < 0 ? colorId : colorId[..clue];
    }

    /// <summary>The colour id of a slot; null for a negative index.</summary>
    public string? GetColorId(int paramIndex) =>
        paramIndex < 0 ? null : id + IdClue + paramIndex.ToString(CultureInfo.InvariantCulture);

    /// <summary>The colour id of the named slot; null when the target has no such slot.</summary>
    public string? GetColorId(string paramName)
    {
        IReadOnlyList<string> names = ShaderParams;
        for (int i = 0; i < names.Count; i++)
        {
            if (string.Equals(names[i], paramName, StringComparison.Ordinal))
            {
                return GetColorId(i);
            }
        }

        return null;
    }
}
