using System.Globalization;

namespace Anvilory.Desktop.Platform;

/// <summary>
/// Scripted input for unattended runs: one event per line, "FRAME down|move|up X Y" (touch 0, pixels from the
/// bottom-left) or "FRAME key NAME" (a press and release of a key). Blank lines and lines starting with '#' are ignored.
/// </summary>
internal sealed class InputScript
{
    private readonly List<(int Frame, Action Feed)> events = new();
    private int next;

    private InputScript()
    {
    }

    /// <summary>Reads a script; a malformed line throws <see cref="FormatException"/> naming its line number.</summary>
    public static InputScript Parse(string text)
    {
        var script = new InputScript();
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            string[] p = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (p.Length < 2 || !int.TryParse(p[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int frame) || frame < 1)
            {
                throw new FormatException($"Input script line {i + 1}: expected 'FRAME ACTION ...', got '{line}'.");
            }

            script.events.Add((frame, p[1] switch
            {
                "down" => Pointer(p, i, v => InputFeed.PointerDown(0, v)),
                "move" => Pointer(p, i, v => InputFeed.PointerMove(0, v)),
                "up" => Pointer(p, i, v => InputFeed.PointerUp(0, v)),
                "key" when p.Length == 3 && Enum.TryParse(p[2], ignoreCase: true, out KeyCode key) => () =>
                {
                    InputFeed.KeyDown(key);
                    InputFeed.KeyUp(key);
                },
                _ => throw new FormatException($"Input script line {i + 1}: unknown action in '{line}'."),
            }));
        }

        script.events.Sort((a, b) => a.Frame.CompareTo(b.Frame));
        return script;
    }

    /// <summary>Feeds the events of a frame (1-based), on the main thread before input is read.</summary>
    public void Feed(int frame)
    {
        while (next < events.Count && events[next].Frame <= frame)
        {
            events[next++].Feed();
        }
    }

    private static Action Pointer(string[] p, int line, Action<Vector2> feed)
    {
        if (p.Length != 4
            || !float.TryParse(p[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
            || !float.TryParse(p[3], NumberStyles.Float, CultureInfo.InvariantCulture, out float y))
        {
            throw new FormatException($"Input script line {line + 1}: a pointer event needs X and Y.");
        }

        var at = new Vector2(x, y);
        return () => feed(at);
    }
}
