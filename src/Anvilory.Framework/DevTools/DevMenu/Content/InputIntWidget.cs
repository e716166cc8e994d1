namespace Anvilory.Framework.DevTools.DevMenu.Content;

/// <summary>A field of a 32-bit integer, read in the current culture; text that does not parse is ignored.</summary>
public sealed class InputIntWidget : InputWidget
{
    /// <summary>The last value that parsed.</summary>
    public int value;

    public Action<int>? IntSetValue { get; set; }

    public override void DefaultChangeValue(string text)
    {
        if (DevNumberFormat.TryParseInt(text, out int parsed))
        {
            value = parsed;
            IntSetValue?.Invoke(value);
        }
    }
}
