namespace Anvilory.Framework.DevTools.DevMenu.ColorSchemes;

/// <summary>
/// The start and end colours of a line renderer. The line's colour gradient is the two-key blend of them, so writing
/// a gradient sets the start and end colours to its ends.
/// </summary>
public sealed class LineRendererColorAccess : IColorAccess
{
    public const string StartColorSlot = "StartColor";
    public const string EndColorSlot = "EndColor";

    public bool IsGradientApplicable => true;

    public int ColorsCount => 2;

    /// <summary>Colour 0 to the start and, when present, colour 1 to the end; an empty array changes nothing.</summary>
    public void SetColor(EngineObject? target, Color[] colors)
    {
        if (target is not LineRenderer line || !line.IsAlive() || colors == null || colors.Length == 0)
        {
            return;
        }

        line.StartColor = colors[0];
        if (colors.Length > 1)
        {
            line.EndColor = colors[1];
        }
    }

    public Color[]? GetColor(EngineObject? target) =>
        target is LineRenderer line && line.IsAlive() ? new[] { line.StartColor, line.EndColor } : null;

    public string GetColorFieldNameByIndex(int index) => index == 0 ? StartColorSlot : EndColorSlot;

    public void SetGradient(EngineObject? target, Gradient? gradient)
    {
        if (target is LineRenderer line && line.IsAlive() && gradient != null)
        {
            line.StartColor = gradient.Evaluate(0f);
            line.EndColor = gradient.Evaluate(1f);
        }
    }

    public Gradient? GetGradient(EngineObject? target)
    {
        if (target is not LineRenderer line || !line.IsAlive())
        {
            return null;
        }

        Color start = line.StartColor;
        Color end = line.EndColor;
        var gradient = new Gradient();
        gradient.SetKeys(
            new[] { new GradientColorKey(start, 0f), new GradientColorKey(end, 1f) },
            new[] { new GradientAlphaKey(start.A, 0f), new GradientAlphaKey(end.A, 1f) });
        return gradient;
    }
}
