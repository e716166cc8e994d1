namespace Anvilory.Engine.UI.Typography;

/// <summary>Breaks text into lines for a width (word wrapping, hard breaks), with the measurer of <see cref="TextMetrics"/>.</summary>
internal static class TextLayout
{
    public static List<string> BreakLines(string text, Font? font, float fontSize, float? wrapWidth) =>
        BreakLines(text, font, fontSize, wrapWidth, []);

    /// <summary>As above, into <paramref name="lines"/>, which is cleared first and returned.</summary>
    public static List<string> BreakLines(string text, Font? font, float fontSize, float? wrapWidth, List<string> lines)
    {
        lines.Clear();
        // A text without hard breaks is its own paragraph: a label changed every few frames splits nothing.
        if (text.AsSpan().IndexOfAny('\r', '\n') < 0)
        {
            AddParagraph(text, font, fontSize, wrapWidth, lines);
            return lines;
        }

        foreach (string paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            AddParagraph(paragraph, font, fontSize, wrapWidth, lines);
        }

        return lines;
    }

    public static float WidestLine(List<string> lines, Font? font, float fontSize)
    {
        float widest = 0f;
        foreach (string line in lines)
        {
            widest = Math.Max(widest, TextMetrics.MeasureWidth(font, line, fontSize));
        }

        return widest;
    }

    private static void AddParagraph(string paragraph, Font? font, float fontSize, float? wrapWidth, List<string> lines)
    {
        if (wrapWidth is not float width || TextMetrics.MeasureWidth(font, paragraph, fontSize) <= width)
        {
            lines.Add(paragraph);
            return;
        }

        Wrap(paragraph, font, fontSize, width, lines);
    }

    private static void Wrap(string paragraph, Font? font, float fontSize, float width, List<string> lines)
    {
        int lineStart = 0;
        int lastBreak = -1;
        for (int i = 0; i <= paragraph.Length; i++)
        {
            bool atEnd = i == paragraph.Length;
            if (!atEnd && paragraph[i] != ' ')
            {
                if (TextMetrics.MeasureWidth(font, paragraph.AsSpan(lineStart, i - lineStart + 1), fontSize) > width)
                {
                    // Break at the last space; a word longer than the line is cut where it overflows.
                    int cut = lastBreak > lineStart ? lastBreak : Math.Max(i, lineStart + 1);
                    lines.Add(paragraph[lineStart..cut].TrimEnd());
                    lineStart = cut;
                    while (lineStart < paragraph.Length && paragraph[lineStart] == ' ')
                    {
                        lineStart++;
                    }

                    lastBreak = -1;
                    i = lineStart - 1;
                }

                continue;
            }

            if (atEnd)
            {
                lines.Add(paragraph[lineStart..].TrimEnd());
            }
            else
            {
                lastBreak = i;
            }
        }
    }
}
