namespace Anvilory.Engine.UI.Controls;

/// <summary>One dropdown entry: a caption and an optional image.</summary>
public sealed class DropdownOption
{
    public DropdownOption()
    {
    }

    public DropdownOption(string text, Sprite? image = null)
    {
        Text = text;
        Image = image;
    }

    [field: SerializeField]
    public string Text { get; set; } = string.Empty;

    [field: SerializeField]
    public Sprite? Image { get; set; }
}
