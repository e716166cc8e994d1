using System.Text;

namespace Anvilory.Framework.Foundation.Util.Text;

/// <summary>
/// The library's comma-separated text: a comma right after a double quote does not separate, a doubled quote is one
/// quote, and a quote-comma-quote inside a field is a comma. Writers quote commas and quotes in that form, and refuse
/// fields the format cannot hold (a line break, or a quote at the end that would swallow the separator).
/// </summary>
public static class CSVReader
{
    public const string COMMENT_KEY = "[@comment]";

    /// <summary>The rows split at line feeds (a carriage return stays on its row); rows holding the comment key are dropped.</summary>
    public static string[] SplitCsvGridByRows(string csvText)
    {
        ArgumentNullException.ThrowIfNull(csvText);
        return csvText.Split('\n').Where(row => !row.Contains(COMMENT_KEY, StringComparison.Ordinal)).ToArray();
    }

    public static string[] SplitCsvLine(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        string text = line.Replace("\"\"", "\"", StringComparison.Ordinal);
        var fields = new List<string>();
        int start = 0;
        for (int i = 0; i < text.Length; i++)
        {
            bool separator = text[i] == ',' && (i == 0 || text[i - 1] != '"');
            if (separator)
            {
                fields.Add(text[start..i]);
                start = i + 1;

                // A separator at the end leaves an empty last field.
                if (i == text.Length - 1)
                {
                    fields.Add(string.Empty);
                }
            }
            else if (i == text.Length - 1)
            {
                fields.Add(text[start..]);
            }
        }

        return fields.Select(f => f.Replace("\",\"", ",", StringComparison.Ordinal)).ToArray();
    }

    /// <summary>A [column, row] grid one larger than the widest row and the row count; missing entries are null.</summary>
    public static string?[,] SplitCsvGrid(string csvText)
    {
        string[][] rows = SplitCsvGridByRows(csvText).Select(SplitCsvLine).ToArray();
        int width = rows.Length == 0 ? 0 : rows.Max(r => r.Length);
        var grid = new string?[width + 1, rows.Length + 1];
        for (int r = 0; r < rows.Length; r++)
        {
            for (int c = 0; c < rows[r].Length; c++)
            {
                grid[c, r] = rows[r][c];
            }
        }

        return grid;
    }

    /// <summary>One field that <see cref="SplitCsvLine"/> reads back as the given text.</summary>
    public static string GetJsonStringWithCsvFormat(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        return json.Replace("\"", "\"\"", StringComparison.Ordinal).Replace(",", "\",\"", StringComparison.Ordinal);
    }

    /// <summary>
    /// Writes one "key,value" line per entry, in the map's order, each field quoted so that <see cref="SplitCsvLine"/>
    /// reads it back; a field the format cannot hold is an argument error and nothing is written.
    /// </summary>
    public static void SaveCSV(IReadOnlyDictionary<string, string> keysData, string path)
    {
        ArgumentNullException.ThrowIfNull(keysData);
        var text = new StringBuilder();
        foreach ((string key, string value) in keysData)
        {
            text.Append(EscapeField(key, isLast: false)).Append(',').Append(EscapeField(value, isLast: true)).Append('\n');
        }

        File.WriteAllText(path, text.ToString(), new UTF8Encoding(false));
    }

    /// <summary>Appends a line to the project text file "Assets/Resources/Texts/{fileName}.csv" (editor tooling, relative to the working folder).</summary>
    public static void SaveLineToCSV(string key, string value, string fileName)
    {
        if (fileName.IndexOfAny(['/', '\\']) >= 0 || fileName.Contains("..", StringComparison.Ordinal))
        {
            throw new ArgumentException("The file name must not hold a path.", nameof(fileName));
        }

        string path = Path.Combine("Assets", "Resources", "Texts", fileName + ".csv");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.AppendAllText(path, EscapeField(key, isLast: false) + "," + EscapeField(value, isLast: true) + "\n");
    }

    public static void DebugOutputGrid(string?[,] grid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        int lastColumn = grid.GetUpperBound(0);
        int lastRow = grid.GetUpperBound(1);
        for (int r = 0; r < lastRow; r++)
        {
            if (string.IsNullOrEmpty(grid[0, r]))
            {
                continue;
            }

            var line = new StringBuilder();
            for (int c = 0; c < lastColumn; c++)
            {
                line.Append(grid[c, r]).Append(", ");
            }

            CustomDebug.Log(line.ToString());
        }
    }

    // Rows end at line feeds, and a comma right after a quote never separates, so those fields cannot be written.
    private static string EscapeField(string? field, bool isLast)
    {
        ArgumentNullException.ThrowIfNull(field);
        if (field.Contains('\n', StringComparison.Ordinal) || field.Contains('\r', StringComparison.Ordinal))
        {
            throw new ArgumentException("A CSV field cannot hold a line break: " + field, nameof(field));
        }

        if (!isLast && field.EndsWith('"'))
        {
            throw new ArgumentException("A CSV field cannot end with a quote before the separator: " + field, nameof(field));
        }

        return GetJsonStringWithCsvFormat(field);
    }
}
