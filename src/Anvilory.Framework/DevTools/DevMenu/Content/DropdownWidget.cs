namespace Anvilory.Framework.DevTools.DevMenu.Content;

/// <summary>A choice from a list that opens; the only kind that carries an instance name.</summary>
public sealed class DropdownWidget : Widget
{
    public DropdownWidget(string? instanceName)
        : base(instanceName)
    {
    }

    public int SelectedIndex { get; set; }

    public string[] Options { get; set; } = Array.Empty<string>();

    public Action<int>? OnChange { get; set; }
}
