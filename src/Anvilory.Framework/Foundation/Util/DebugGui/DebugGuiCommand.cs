namespace Anvilory.Framework.Foundation.Util.DebugGui;

/// <summary>The kind of a recorded overlay drawing call.</summary>
public enum DebugGuiCommandKind
{
    Box = 0,
    Label = 1,
    Button = 2,
}

/// <summary>One drawing call of the overlay as recorded for the frame.</summary>
public readonly record struct DebugGuiCommand(DebugGuiCommandKind Kind, Rect Area, string Text);
