namespace Anvilory.Game.Shell.Ua;

/// <summary>A colour override; the custom colour starts opaque black.</summary>
public sealed class ColorTumblerCombo(string label, Action onChange) : TumblerCombo<Color>(label, onChange)
{
    private Color customColor = new(0f, 0f, 0f, 1f);

    public override Color GetCustomValue() => customColor;

    public void SetCustomColor(Color color)
    {
        customColor = color;
        NotifyChanged();
    }
}
