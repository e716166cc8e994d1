namespace Anvilory.Engine.UI.Typography;

/// <summary>Breaks text into lines for a width (word wrapping, hard breaks), with the measurer of <see cref="TextMetrics"/>.</summary>
internal static class TextLayout
{
    public static List<string> BreakLines(string text, Font? font, float fontSize, float? wrapWidth)
    {
        var lines = new List<string>();
        foreach (string paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (wrapWidth is not float width || TextMetrics.MeasureWidth(font, paragraph, fontSize) <= width)
            {
                lines.Add(paragraph);
                continue;
            }

            Wrap(paragraph, font, fontSize, width, lines);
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
