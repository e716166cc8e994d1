using System.Globalization;

namespace Anvilory.Engine.Input;

/// <summary>
/// Scripted input for unattended runs, one event per line: "FRAME down|move|up X Y" (touch 0, pixels from the
/// bottom-left), "FRAME key NAME" (a press and release of a key) or "FRAMEA-FRAMEB drag X1 Y1 X2 Y2" (touch 0 down at
/// A, moved in a straight line one step a frame, up at B). Blank lines and lines starting with '#' are ignored.
/// Events of one frame are fed in the file's order.
/// </summary>
public sealed class InputScript
{
    private readonly List<(int Frame, Action Feed)> events = new();
    private int next;

    private InputScript()
    {
    }

    /// <summary>Reads a script; a malformed line throws <see cref="FormatException"/> naming its line number.</summary>
    public static InputScript Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var script = new InputScript();
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            script.AddLine(line, i + 1);
        }

        // A stable sort: the events of one frame keep the file's order (a tap's down comes before its up).
        var ordered = script.events.OrderBy(e => e.Frame).ToList();
        script.events.Clear();
        script.events.AddRange(ordered);
        return script;
    }

    /// <summary>Feeds the events of every frame up to <paramref name="frame"/> (1-based) not fed yet; main thread, before input is read.</summary>
    public void Feed(int frame)
    {
        while (next < events.Count && events[next].Frame <= frame)
        {
            events[next++].Feed();
        }
    }

    private void AddLine(string line, int number)
    {
        string[] p = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (p.Length >= 2 && p[1] == "drag")
        {
            AddDrag(p, line, number);
            return;
        }

        if (p.Length < 2 || !TryFrame(p[0], out int frame))
        {
            throw Bad(number, $"expected 'FRAME ACTION ...', got '{line}'");
        }

        switch (p[1])
        {
            case "down":
                Vector2 down = Point(p, 2, 4, number);
                events.Add((frame, () => InputFeed.PointerDown(0, down)));
                break;
            case "move":
                Vector2 move = Point(p, 2, 4, number);
                events.Add((frame, () => InputFeed.PointerMove(0, move)));
                break;
            case "up":
                Vector2 up = Point(p, 2, 4, number);
                events.Add((frame, () => InputFeed.PointerUp(0, up)));
                break;
            case "key" when p.Length == 3 && TryKey(p[2], out KeyCode key):
                events.Add((frame, () =>
                {
                    InputFeed.KeyDown(key);
                    InputFeed.KeyUp(key);
                }));
                break;
            default:
                throw Bad(number, p[1] == "key" ? $"unknown key in '{line}'" : $"unknown action in '{line}'");
        }
    }

    private void AddDrag(string[] p, string line, int number)
    {
        string[] range = p[0].Split('-');
        if (range.Length != 2 || !TryFrame(range[0], out int first) || !TryFrame(range[1], out int last) || last <= first)
        {
            throw Bad(number, $"a drag needs 'FRAMEA-FRAMEB' with FRAMEB after FRAMEA, got '{line}'");
        }

        Vector2 from = Point(p, 2, 6, number);
        Vector2 to = Point(p, 4, 6, number);
        events.Add((first, () => InputFeed.PointerDown(0, from)));
        for (int frame = first + 1; frame < last; frame++)
        {
            Vector2 at = Vector2.Lerp(from, to, (frame - first) / (float)(last - first));
            events.Add((frame, () => InputFeed.PointerMove(0, at)));
        }

        events.Add((last, () => InputFeed.PointerUp(0, to)));
    }

    // Only a defined name: Enum.TryParse would also take numbers and comma-joined names ("F1,F4" is another key).
    private static bool TryKey(string name, out KeyCode key)
    {
        foreach (KeyCode k in Enum.GetValues<KeyCode>())
        {
            if (k != KeyCode.None && string.Equals(k.ToString(), name, StringComparison.OrdinalIgnoreCase))
            {
                key = k;
                return true;
            }
        }

        key = KeyCode.None;
        return false;
    }

    private static bool TryFrame(string text, out int frame) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out frame) && frame >= 1;

    // Reads X and Y at p[index], p[index + 1] of a line that must have exactly `count` parts.
    private static Vector2 Point(string[] p, int index, int count, int number)
    {
        if (p.Length != count
            || !float.TryParse(p[index], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
            || !float.TryParse(p[index + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out float y)
            || !float.IsFinite(x) || !float.IsFinite(y))
        {
            throw Bad(number, "a pointer event needs X and Y");
        }

        return new Vector2(x, y);
    }

    private static FormatException Bad(int number, string message) => new($"Input script line {number}: {message}.");
}
