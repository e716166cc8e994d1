/*
 * Shows a caption beside a button and passes clicks on to the given action. Init skips parts that
 * are not assigned, and each call with an action adds one more listener, so call it once per view.
 */
namespace Anvilory.Framework.DevTools.DevMenu.Views;

/// <summary>The view of a button description.</summary>
public sealed class UIButtonWidget : Behaviour
{
    [SerializeField]
    internal Text? label;

    [SerializeField]
    internal Button? button;

    [SerializeField]
    internal Text? text;

    public void Init(string label, string text, Action? onClick)
    {
        if (this.label != null)
        {
            this.label.Value = label;
        }

        if (this.text != null)
        {
            this.text.Value = text;
        }

        if (onClick != null)
        {
            button?.OnClick.AddListener(onClick);
        }
    }
}
