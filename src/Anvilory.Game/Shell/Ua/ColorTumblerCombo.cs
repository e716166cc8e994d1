using Anvilory.Framework.DevTools.UaMenu.Compound;
using Anvilory.Framework.DevTools.UaMenu.Widgets;

namespace Anvilory.Game.Shell.Ua;

/// <summary>A colour override; the custom colour starts opaque black.</summary>
public sealed class ColorTumblerCombo(string label, Action onChange) : TumblerCombo<Color>(label, onChange)
{
    private Color customColor = new(0f, 0f, 0f, 1f);

    public override Color GetCustomValue() => customColor;

    /// <summary>The editor's revert colour is the current custom colour.</summary>
    public override WidgetModel CreateValueWidgetModel() =>
        new ColorModel { Label = Label, DefaultColor = customColor, onChange = SetCustomColor };

    public void SetCustomColor(Color color)
    {
        customColor = color;
        NotifyChanged();
    }
}
