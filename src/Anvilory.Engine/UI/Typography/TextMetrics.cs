namespace Anvilory.Engine.UI.Typography;

/// <summary>Text measuring used by layout: the installed <see cref="Measurer"/>, and the line height rule shared with the backend.</summary>
public static class TextMetrics
{
    /// <summary>Approximate glyph advance as a fraction of the size, when no font backend measures.</summary>
    public const float ApproximateAdvance = 0.55f;

    /// <summary>Line height as a fraction of the glyph size (before the text's line spacing).</summary>
    public const float LineHeightFactor = 1.15f;

    /// <summary>The measurer in use; set by the backend (main thread), null restores the approximation.</summary>
    public static ITextMeasurer Measurer
    {
        get => measurer;
        set => measurer = value ?? Approximate.Instance;
    }

    private static ITextMeasurer measurer = Approximate.Instance;

    public static float LineHeight(float fontSize, float lineSpacing) => fontSize * LineHeightFactor * lineSpacing;

    public static float MeasureWidth(Font? font, ReadOnlySpan<char> text, float fontSize) => measurer.MeasureWidth(font, text, fontSize);

    private sealed class Approximate : ITextMeasurer
    {
        public static readonly Approximate Instance = new();

        public float MeasureWidth(Font? font, ReadOnlySpan<char> text, float fontSize) => text.Length * fontSize * ApproximateAdvance;
    }
}
