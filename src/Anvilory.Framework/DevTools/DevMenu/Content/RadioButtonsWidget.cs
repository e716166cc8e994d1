namespace Anvilory.Framework.DevTools.DevMenu.Content;

/// <summary>A group of options of which one is on.</summary>
public sealed class RadioButtonsWidget : Widget
{
    public string[] Options { get; set; } = Array.Empty<string>();

    public Action<int>? OnChange { get; set; }

    public int SelectedIndex { get; set; }
}
