/*
 * Stores a caption and forwards each write to the live SeparatorView; text set before binding is
 * picked up by that view's Init.
 */
namespace Anvilory.Framework.DevTools.UaMenu.Widgets;

/// <summary>A caption line between widgets; not saved.</summary>
public sealed class SeparatorModel : WidgetModel
{
    private string? label;

    public SeparatorModel()
        : base(savedByDefault: false)
    {
    }

    public string? Label
    {
        get => label;
        set
        {
            label = value;
            BoundView<SeparatorView>()?.SetCaption(value);
        }
    }
}
