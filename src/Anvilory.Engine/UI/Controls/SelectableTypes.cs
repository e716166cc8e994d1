namespace Anvilory.Engine.UI.Controls;

/// <summary>How a selectable shows its state.</summary>
public enum SelectableTransition
{
    None = 0,
    ColorTint = 1,
    Animation = 3,
}

/// <summary>The visual state of a selectable.</summary>
public enum SelectionState
{
    Normal = 0,
    Highlighted = 1,
    Pressed = 2,
    Selected = 3,
    Disabled = 4,
}

/// <summary>Tints per state for <see cref="SelectableTransition.ColorTint"/>, multiplied by <see cref="ColorMultiplier"/>, faded over <see cref="FadeDuration"/> unscaled seconds.</summary>
public sealed class ColorBlock
{
    [field: SerializeField]
    public Color NormalColor { get; set; } = Color.White;

    [field: SerializeField]
    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f, 1f);

    [field: SerializeField]
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);

    [field: SerializeField]
    public Color SelectedColor { get; set; } = new(0.96f, 0.96f, 0.96f, 1f);

    /// <summary>Disabled controls show at half alpha.</summary>
    [field: SerializeField]
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    [field: SerializeField]
    public float ColorMultiplier { get; set; } = 1f;

    [field: SerializeField]
    public float FadeDuration { get; set; } = 0.1f;

    public Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => HighlightedColor,
        SelectionState.Pressed => PressedColor,
        SelectionState.Selected => SelectedColor,
        SelectionState.Disabled => DisabledColor,
        _ => NormalColor,
    };
}

/// <summary>Trigger names for <see cref="SelectableTransition.Animation"/>.</summary>
public sealed class AnimationTriggers
{
    [field: SerializeField]
    public string NormalTrigger { get; set; } = "Normal";

    [field: SerializeField]
    public string HighlightedTrigger { get; set; } = "Highlighted";

    [field: SerializeField]
    public string PressedTrigger { get; set; } = "Pressed";

    [field: SerializeField]
    public string SelectedTrigger { get; set; } = "Selected";

    [field: SerializeField]
    public string DisabledTrigger { get; set; } = "Disabled";

    public string For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => HighlightedTrigger,
        SelectionState.Pressed => PressedTrigger,
        SelectionState.Selected => SelectedTrigger,
        SelectionState.Disabled => DisabledTrigger,
        _ => NormalTrigger,
    };
}

/// <summary>An animator-like component on a selectable's object that receives its state triggers (the animator implements it).</summary>
public interface IAnimationTriggerReceiver
{
    void SetTrigger(string name);

    void ResetTrigger(string name);
}
