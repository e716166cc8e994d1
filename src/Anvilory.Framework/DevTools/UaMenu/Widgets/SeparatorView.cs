/*
 * Copies the separator's caption at Init; later changes arrive when the model calls SetCaption.
 */
namespace Anvilory.Framework.DevTools.UaMenu.Widgets;

/// <summary>Shows a <see cref="SeparatorModel"/>'s caption.</summary>
public sealed class SeparatorView : WidgetView
{
    public override void Init(WidgetModel model)
    {
        if (model is SeparatorModel separator)
        {
            SetCaption(separator.Label);
        }
    }
}
