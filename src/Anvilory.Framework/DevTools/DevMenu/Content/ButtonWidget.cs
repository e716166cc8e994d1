namespace Anvilory.Framework.DevTools.DevMenu.Content;

/// <summary>A button with its own caption.</summary>
public sealed class ButtonWidget : Widget
{
    public string Text { get; set; } = string.Empty;

    public Action? OnClick { get; set; }
}
