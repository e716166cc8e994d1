namespace Anvilory.Framework.DevTools.DevMenu.Content;

/// <summary>A caption between groups of widgets.</summary>
public sealed class SeparatorWidget : Widget
{
}
