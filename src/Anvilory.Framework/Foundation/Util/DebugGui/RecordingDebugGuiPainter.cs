namespace Anvilory.Framework.Foundation.Util.DebugGui;

/// <summary>Keeps the overlay's drawing calls of the current frame (for a backend to draw, or a test to read); buttons never report clicks.</summary>
public sealed class RecordingDebugGuiPainter : IDebugGuiPainter
{
    private readonly List<DebugGuiCommand> commands = [];

    public IReadOnlyList<DebugGuiCommand> Commands => commands;

    public void Box(Rect area, string text) => commands.Add(new DebugGuiCommand(DebugGuiCommandKind.Box, area, text));

    public void Label(Rect area, string text) => commands.Add(new DebugGuiCommand(DebugGuiCommandKind.Label, area, text));

    public bool Button(Rect area, string text)
    {
        commands.Add(new DebugGuiCommand(DebugGuiCommandKind.Button, area, text));
        return false;
    }

    public void Clear() => commands.Clear();
}
