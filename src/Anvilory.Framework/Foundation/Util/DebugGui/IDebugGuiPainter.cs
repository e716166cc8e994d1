namespace Anvilory.Framework.Foundation.Util.DebugGui;

/// <summary>What debug-overlay handlers draw with, in screen pixels from the bottom-left; called only during the immediate-GUI phase.</summary>
public interface IDebugGuiPainter
{
    void Box(Rect area, string text);

    void Label(Rect area, string text);

    /// <summary>True when the button was clicked this frame.</summary>
    bool Button(Rect area, string text);
}
