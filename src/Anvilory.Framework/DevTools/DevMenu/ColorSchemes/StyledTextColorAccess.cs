/*
 * Reads and writes the single colour of a live object that implements IStyledText;
 * LegacyColorScheme picks it for the StyledText kind, and the gradient members do nothing.
 */
namespace Anvilory.Framework.DevTools.DevMenu.ColorSchemes;

/// <summary>The colour of a styled 3D text: a component implementing <see cref="IStyledText"/>.</summary>
public sealed class StyledTextColorAccess : IColorAccess
{
    public bool IsGradientApplicable => false;

    public int ColorsCount => 1;

    public void SetColor(EngineObject? target, Color[] colors)
    {
        if (target.IsAlive() && target is IStyledText text)
        {
            // A null or empty array still writes, giving the all-zero colour instead of keeping
            // the current one.
            text.Color = colors != null && colors.Length > 0 ? colors[0] : default;
        }
    }

    public Color[]? GetColor(EngineObject? target) => target.IsAlive() && target is IStyledText text ? new[] { text.Color } : null;

    public string GetColorFieldNameByIndex(int index) => SingleColorAccess<Image>.ColorSlotName;

    public void SetGradient(EngineObject? target, Gradient? gradient)
    {
    }

    public Gradient? GetGradient(EngineObject? target) => null;
}
