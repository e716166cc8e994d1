/*
 * Holds a button's caption, text and clickable state, and pushes each write to the live ButtonView
 * if one is bound. Earlier writes wait in the fields until ButtonView.Init reads them. Unlike the
 * value widgets, no setter here compares old with new or raises the menu's change hook.
 */
namespace Anvilory.Framework.DevTools.UaMenu.Widgets;

/// <summary>A captioned button; <see cref="onClick"/> runs on each click. Not saved.</summary>
public sealed class ButtonModel : WidgetModel
{
    public Action? onClick;

    private string? label;
    private string? button;
    /// <summary>
    /// Starts true, so a button is clickable unless its builder turns it off.
    /// </summary>
    private bool interactable = true;

    public ButtonModel()
        : base(savedByDefault: false)
    {
    }

    public string? Label
    {
        get => label;
        set
        {
            label = value;
            BoundView<ButtonView>()?.SetCaption(value);
        }
    }

    /// <summary>The text on the button.</summary>
    public string? Button
    {
        get => button;
        set
        {
            button = value;
            BoundView<ButtonView>()?.SetButtonText(value);
        }
    }

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            BoundView<ButtonView>()?.SetInteractable(value);
        }
    }
}
