using System.Globalization;
using System.Text;

namespace Anvilory.Desktop.Tests.Game;

/// <summary>
/// An input script written step by step, each step starting where the last one ended: taps, holds, drags and waits,
/// in window pixels from the bottom-left. The same text feeds the program's <c>--input-script</c> and a headless run.
/// </summary>
internal sealed class LevelScript(int firstFrame)
{
    private readonly StringBuilder text = new();
    private readonly Dictionary<string, int> marks = [];

    /// <summary>The frame the next step starts at.</summary>
    public int Frame { get; private set; } = firstFrame;

    /// <summary>A press and release two frames apart.</summary>
    public LevelScript Tap(Vector2 at)
    {
        Line($"{Frame} down {X(at)} {Y(at)}");
        Line($"{Frame + 2} up {X(at)} {Y(at)}");
        Frame += 3;
        return this;
    }

    /// <summary>
    /// Drags along a path of points, one drag line a leg of <paramref name="framesPerLeg"/> frames; each leg presses
    /// again where the last one let go, which the grinder takes as a fresh drag from where it stands.
    /// </summary>
    public LevelScript Drag(int framesPerLeg, params Vector2[] path)
    {
        for (int i = 1; i < path.Length; i++)
        {
            Line($"{Frame}-{Frame + framesPerLeg} drag {X(path[i - 1])} {Y(path[i - 1])} {X(path[i])} {Y(path[i])}");
            Frame += framesPerLeg + 1;
        }

        return this;
    }

    /// <summary>A press at <paramref name="from"/> moved to <paramref name="to"/> in even steps, held there, then released.</summary>
    public LevelScript Push(int moveFrames, int holdFrames, Vector2 from, Vector2 to)
    {
        Line($"{Frame} down {X(from)} {Y(from)}");
        for (int f = 1; f <= moveFrames; f++)
        {
            Vector2 p = Vector2.Lerp(from, to, f / (float)moveFrames);
            Line($"{Frame + f} move {X(p)} {Y(p)}");
        }

        Frame += moveFrames + holdFrames;
        Line($"{Frame} up {X(to)} {Y(to)}");
        Frame++;
        return this;
    }

    /// <summary>Names the frame the next step starts at, for screenshots and checks.</summary>
    public LevelScript Mark(string name)
    {
        marks[name] = Frame;
        return this;
    }

    public int this[string mark] => marks[mark];

    /// <summary>The marks in the order they were made.</summary>
    public IEnumerable<KeyValuePair<string, int>> Marks => marks.OrderBy(m => m.Value);

    public InputScript Parse() => InputScript.Parse(text.ToString());

    public LevelScript Wait(int frames)
    {
        Frame += frames;
        return this;
    }

    public override string ToString() => text.ToString();

    private void Line(string line) => text.Append(line).Append('\n');

    private static string X(Vector2 p) => p.X.ToString("0.#", CultureInfo.InvariantCulture);

    private static string Y(Vector2 p) => p.Y.ToString("0.#", CultureInfo.InvariantCulture);
}
