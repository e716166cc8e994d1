using Anvilory.Framework.Foundation.Util.DebugGui;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Anvilory.Desktop.Platform;

/// <summary>
/// Draws the debug overlay: calls made in the immediate-GUI phase are kept and drawn over the frame.
/// A button reports a click when the primary pointer is released inside it.
/// </summary>
internal sealed class RaylibDebugGuiPainter : IDebugGuiPainter
{
    private const int FontSize = 20;
    private static readonly RColor BoxFill = new(29, 42, 74, 200);
    private static readonly RColor ButtonFill = new(77, 182, 255, 230);

    private readonly List<DebugGuiCommand> commands = new();

    public void Box(Rect area, string text) => commands.Add(new DebugGuiCommand(DebugGuiCommandKind.Box, area, text));

    public void Label(Rect area, string text) => commands.Add(new DebugGuiCommand(DebugGuiCommandKind.Label, area, text));

    public bool Button(Rect area, string text)
    {
        commands.Add(new DebugGuiCommand(DebugGuiCommandKind.Button, area, text));
        var pointer = new Vector2(Input.MousePosition.X, Input.MousePosition.Y);
        return Input.GetMouseButtonUp(0) && area.Contains(pointer);
    }

    /// <summary>Forgets this frame's calls without drawing them.</summary>
    public void Forget() => commands.Clear();

    /// <summary>Draws and forgets this frame's calls; runs inside the frame's drawing.</summary>
    public void Draw()
    {
        int height = Raylib.GetScreenHeight();
        foreach (DebugGuiCommand c in commands)
        {
            // Areas are from the bottom-left; raylib draws from the top-left.
            var r = new Rectangle(c.Area.X, height - c.Area.Y - c.Area.Height, c.Area.Width, c.Area.Height);
            switch (c.Kind)
            {
                case DebugGuiCommandKind.Box:
                    Raylib.DrawRectangleRec(r, BoxFill);
                    Raylib.DrawText(c.Text, (int)r.X + 6, (int)r.Y + 4, FontSize, RColor.White);
                    break;
                case DebugGuiCommandKind.Button:
                    Raylib.DrawRectangleRounded(r, 0.3f, 6, ButtonFill);
                    int w = Raylib.MeasureText(c.Text, FontSize);
                    Raylib.DrawText(c.Text, (int)(r.X + (r.Width - w) / 2), (int)(r.Y + (r.Height - FontSize) / 2), FontSize, RColor.White);
                    break;
                default:
                    Raylib.DrawText(c.Text, (int)r.X, (int)r.Y, FontSize, RColor.White);
                    break;
            }
        }

        commands.Clear();
    }
}
