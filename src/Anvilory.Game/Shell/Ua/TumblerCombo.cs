namespace Anvilory.Game.Shell.Ua;

/// <summary>
/// One UA override: an on/off switch and a value sharing one label. The owner's callback runs after either changes;
/// main thread.
/// </summary>
public abstract class TumblerCombo<TValue>(string label, Action onChange)
{
    private bool isCustomValueEnabled;

    public string Label => label;

    public bool IsCustomValueEnabled => isCustomValueEnabled;

    /// <summary>Writes the custom value whether the switch is on or off; true only when it is on.</summary>
    public bool TryGetUaValue(out TValue value)
    {
        value = GetCustomValue();
        return isCustomValueEnabled;
    }

    public void SetCustomValueEnabled(bool enabled)
    {
        isCustomValueEnabled = enabled;
        onChange();
    }

    public abstract TValue GetCustomValue();

    protected void NotifyChanged() => onChange();
}
