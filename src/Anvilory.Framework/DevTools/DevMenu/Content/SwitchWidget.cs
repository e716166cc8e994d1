namespace Anvilory.Framework.DevTools.DevMenu.Content;

/// <summary>Steps left and right through a list of items; whichever of its three handlers are set run after each step.</summary>
public sealed class SwitchWidget : Widget
{
    public string[] Items { get; set; } = Array.Empty<string>();

    public int CurrentIndex { get; set; }

    public Action<string>? OnValueChange { get; set; }

    public Action<int>? OnIndexChange { get; set; }

    public Action<int, string>? OnChange { get; set; }
}
