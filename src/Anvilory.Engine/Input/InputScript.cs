using System.Globalization;

namespace Anvilory.Engine.Input;

/// <summary>
/// Scripted input for unattended runs, one event per line: "FRAME down|move|up X Y" (touch 0, pixels from the
/// bottom-left), "FRAME key NAME" (a press and release of a key) or "FRAMEA-FRAMEB drag X1 Y1 X2 Y2" (touch 0 down at
/// A, moved in a straight line one step a frame, up at B). Blank lines and lines starting with '#' are ignored.
/// Events of one frame are fed in the file's order; a drag's moves are made as their frames are fed.
/// </summary>
public sealed class InputScript
{
    /// <summary>Characters of a bad line quoted in its error; the rest is cut.</summary>
    public const int QuotedLineLength = 60;

    private readonly List<(int Frame, int Order, Action Feed)> events = new();
    private readonly List<Drag> drags = new();
    private readonly List<Drag> activeDrags = new();
    private readonly List<(int Order, Action Feed)> frameEvents = new();
    private int next;
    private int nextDrag;
    private int fedThrough;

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
        var drags = script.drags.OrderBy(d => d.First).ToList();
        script.drags.Clear();
        script.drags.AddRange(drags);
        return script;
    }

    /// <summary>The last frame of any drag, 0 for a script without one.</summary>
    public int LastDragFrame => drags.Count > 0 ? drags.Max(d => d.Last) : 0;

    /// <summary>Feeds the events of every frame up to <paramref name="frame"/> (1-based) not fed yet; main thread, before input is read.</summary>
    public void Feed(int frame)
    {
        long f = fedThrough + 1L;
        while (f <= frame)
        {
            FeedFrame((int)f);
            fedThrough = (int)f;
            f = NextBusyFrame((int)f);
        }

        fedThrough = Math.Max(fedThrough, frame);
    }

    // The first frame after `frame` with an event or a drag's move: the frames between are skipped over.
    private long NextBusyFrame(int frame)
    {
        long nextEvent = next < events.Count ? events[next].Frame : long.MaxValue;
        long nextMove = activeDrags.Count > 0 ? frame + 1L : nextDrag < drags.Count ? drags[nextDrag].First + 1L : long.MaxValue;
        return Math.Max(frame + 1L, Math.Min(nextEvent, nextMove));
    }

    private void FeedFrame(int frame)
    {
        frameEvents.Clear();
        while (next < events.Count && events[next].Frame <= frame)
        {
            frameEvents.Add((events[next].Order, events[next].Feed));
            next++;
        }

        while (nextDrag < drags.Count && drags[nextDrag].First < frame)
        {
            activeDrags.Add(drags[nextDrag++]);
        }

        activeDrags.RemoveAll(d => d.Last <= frame);
        foreach (Drag drag in activeDrags)
        {
            Vector2 at = Vector2.Lerp(drag.From, drag.To, (frame - drag.First) / (float)(drag.Last - drag.First));
            frameEvents.Add((drag.Order, () => InputFeed.PointerMove(0, at)));
        }

        // In the file's order: a stable sort of the few events of one frame.
        foreach ((int _, Action feed) in frameEvents.OrderBy(e => e.Order))
        {
            feed();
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
            throw Bad(number, $"expected 'FRAME ACTION ...', got {Quote(line)}");
        }

        switch (p[1])
        {
            case "down":
                Vector2 down = Point(p, 2, 4, number);
                events.Add((frame, number, () => InputFeed.PointerDown(0, down)));
                break;
            case "move":
                Vector2 move = Point(p, 2, 4, number);
                events.Add((frame, number, () => InputFeed.PointerMove(0, move)));
                break;
            case "up":
                Vector2 up = Point(p, 2, 4, number);
                events.Add((frame, number, () => InputFeed.PointerUp(0, up)));
                break;
            case "key" when p.Length == 3 && TryKey(p[2], out KeyCode key):
                events.Add((frame, number, () =>
                {
                    InputFeed.KeyDown(key);
                    InputFeed.KeyUp(key);
                }));
                break;
            default:
                throw Bad(number, p[1] == "key" ? $"unknown key in {Quote(line)}" : $"unknown action in {Quote(line)}");
        }
    }

    private void AddDrag(string[] p, string line, int number)
    {
        string[] range = p[0].Split('-');
        if (range.Length != 2 || !TryFrame(range[0], out int first) || !TryFrame(range[1], out int last) || last <= first)
        {
            throw Bad(number, $"a drag needs 'FRAMEA-FRAMEB' with FRAMEB after FRAMEA, got {Quote(line)}");
        }

        Vector2 from = Point(p, 2, 6, number);
        Vector2 to = Point(p, 4, 6, number);
        events.Add((first, number, () => InputFeed.PointerDown(0, from)));
        drags.Add(new Drag(first, last, from, to, number));
        events.Add((last, number, () => InputFeed.PointerUp(0, to)));
    }

    // A long line is quoted by its start only.
    private static string Quote(string line) =>
        line.Length <= QuotedLineLength ? $"'{line}'" : $"'{line[..QuotedLineLength]}...' ({line.Length} characters)";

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

    // Touch 0 down at First, one move a frame on the way, up at Last; Order is its line.
    private readonly record struct Drag(int First, int Last, Vector2 From, Vector2 To, int Order);
}
