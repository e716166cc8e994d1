namespace Anvilory.Framework.DevTools.DevMenu.ColorSchemes;

/// <summary>A named set of colours (one per colour slot of the target kind) and a gradient for gradient-capable targets.</summary>
public sealed class LegacyColorSchemePreset
{
    public LegacyColorSchemePreset()
        : this(0)
    {
    }

    /// <summary>A preset of <paramref name="colorsCount"/> opaque white colours and a default gradient.</summary>
    public LegacyColorSchemePreset(int colorsCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(colorsCount);
        Colors = Enumerable.Repeat(Color.White, colorsCount).ToArray();
    }

    public string PresetAlias { get; set; } = string.Empty;

    public Color[] Colors { get; set; }

    public Gradient? Gradient { get; set; } = new();

    /// <summary>Inspector state only.</summary>
    public bool IsFolded { get; set; }
}
