namespace Anvilory.Engine.UI.Typography;

/// <summary>Measures text for layout. The desktop backend installs one over its real fonts; headless, an approximation is used.</summary>
public interface ITextMeasurer
{
    /// <summary>Width of a run of text drawn at a glyph size, in the same units as the size.</summary>
    float MeasureWidth(Font? font, ReadOnlySpan<char> text, float fontSize);
}
