namespace Anvilory.Framework.DevTools.DevMenu.ColorSchemes;

/// <summary>The colour of a UI image.</summary>
public sealed class UiImageColorAccess : SingleColorAccess<Image>
{
    protected override Color Read(Image target) => target.Color;

    protected override void Write(Image target, Color color) => target.Color = color;
}
