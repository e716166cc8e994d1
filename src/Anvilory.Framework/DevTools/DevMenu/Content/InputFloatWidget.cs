namespace Anvilory.Framework.DevTools.DevMenu.Content;

/// <summary>A field of a 32-bit float, read in the current culture; text that does not parse is ignored.</summary>
public sealed class InputFloatWidget : InputWidget
{
    /// <summary>The last value that parsed.</summary>
    public float value;

    public Action<float>? FloatSetValue { get; set; }

    public override void DefaultChangeValue(string text)
    {
        if (DevNumberFormat.TryParseFloat(text, out float parsed))
        {
            value = parsed;
            FloatSetValue?.Invoke(value);
        }
    }
}
