using Anvilory.Framework.DevTools.UaMenu.Compound;

namespace Anvilory.Framework.DevTools.UaMenu.ColorSchemes;

/// <summary>
/// Targets and presets of colours; every preset holds a colour for every colour id of every target. Changes of the
/// active preset's colours are applied and announced through <see cref="ColorSchemeManager"/>. Main thread.
/// </summary>
public sealed class ColorScheme
{
    private static readonly Color NewColor = new(1f, 1f, 1f, 1f);

    public string displayName = string.Empty;
    public string id = Guid.NewGuid().ToString();
    public List<Target> targets = new();
    public List<ColorSchemePreset> presets = new();
    public int activePreset;

    public Target? GetTarget(string targetId) => targets.Find(t => t.id == targetId);

    /// <summary>The active preset's colour under the id.</summary>
    public Color GetColor(string colorId) => presets[activePreset].GetColor(colorId);

    /// <summary>Makes a preset active and applies it (also when it already was).</summary>
    /// <exception cref="ArgumentOutOfRangeException">There is no preset at that index.</exception>
    public void SetActivePreset(int index)
    {
        if (index >= presets.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "There is no preset at this index.");
        }

        activePreset = index;
        ColorSchemeManager.PresetChanged(this);
    }

    /// <summary>Stores a changed colour; a change in the active preset is applied and announced at once.</summary>
    /// <exception cref="KeyNotFoundException">The preset has no colour under that id.</exception>
    public void SetColor(ColorSchemePreset preset, string colorId, Color color)
    {
        ArgumentNullException.ThrowIfNull(preset);
        if (CompoundEquality.Same(preset.GetColor(colorId), color))
        {
            return;
        }

        preset.SetColor(colorId, color);
        if (presets.IndexOf(preset) == activePreset)
        {
            ColorSchemeManager.ColorChanged(this, Target.ColorIdToTargetId(colorId));
        }
    }

    public void SetColor(ColorSchemePreset preset, Target target, int paramIndex, Color color)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (paramIndex < 0 || paramIndex >= target.ShaderParams.Count)
        {
            return;
        }

        SetColor(preset, target.GetColorId(paramIndex)!, color);
    }

    public void AddPreset()
    {
        var preset = new ColorSchemePreset();
        foreach (Target target in targets)
        {
            foreach (string colorId in ColorIds(target))
            {
                preset.colors.Add(colorId, NewColor);
            }
        }

        presets.Add(preset);
    }

    public void RemovePreset(int index)
    {
        presets.RemoveAt(index);
        if (activePreset >= presets.Count)
        {
            activePreset = 0;
        }
    }

    public void AddTarget(Target target)
    {
        ArgumentNullException.ThrowIfNull(target);
        foreach (ColorSchemePreset preset in presets)
        {
            foreach (string colorId in ColorIds(target))
            {
                preset.colors.Add(colorId, NewColor);
            }
        }

        targets.Add(target);
    }

    public void RemoveTarget(Target target)
    {
        ArgumentNullException.ThrowIfNull(target);
        foreach (ColorSchemePreset preset in presets)
        {
            foreach (string colorId in ColorIds(target))
            {
                preset.colors.Remove(colorId);
            }
        }

        targets.Remove(target);
    }

    /// <summary>Adds white under the target's last slot to every preset; call right after a slot was appended.</summary>
    public void AddParamToTarget(Target target)
    {
        ArgumentNullException.ThrowIfNull(target);
        string colorId = target.GetColorId(target.ShaderParams.Count - 1)!;
        foreach (ColorSchemePreset preset in presets)
        {
            preset.colors.Add(colorId, NewColor);
        }
    }

    /// <summary>Removes the slot past the target's last from every preset; call right after the last slot was removed.</summary>
    public void RemoveParamFromTarget(Target target)
    {
        ArgumentNullException.ThrowIfNull(target);
        string colorId = target.GetColorId(target.ShaderParams.Count)!;
        foreach (ColorSchemePreset preset in presets)
        {
            preset.colors.Remove(colorId);
        }
    }

    private static IEnumerable<string> ColorIds(Target target) =>
        Enumerable.Range(0, target.ShaderParams.Count).Select(i => target.GetColorId(i)!);
}
