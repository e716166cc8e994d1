namespace Anvilory.Framework.DevTools.DevMenu.Content;

/// <summary>The colour-scheme editor; its handler gets the edited colour and the scheme's id.</summary>
public sealed class ColorSchemeWidget : Widget
{
    public const string SchemesLabel = "Color schemes";

    public ColorSchemeWidget(Action<Color, int>? onChange)
    {
        Label = SchemesLabel;
        OnChange = onChange;
    }

    public Action<Color, int>? OnChange { get; }
}
