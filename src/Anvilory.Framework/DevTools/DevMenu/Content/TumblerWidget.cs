/*
 * Holds the starting state, off unless set, for DevMenu.AddTumblerWidget.
 */
namespace Anvilory.Framework.DevTools.DevMenu.Content;

/// <summary>An on/off switch.</summary>
public sealed class TumblerWidget : Widget
{
    public bool IsOn { get; set; }

    public Action<bool>? OnChange { get; set; }
}
