namespace Anvilory.Framework.DevTools.DevMenu.Views;

/// <summary>The view of a separator: its caption only.</summary>
public sealed class UISeparatorWidget : Behaviour
{
    [SerializeField]
    internal Text? label;

    public void Init(string label)
    {
        if (this.label != null)
        {
            this.label.Value = label;
        }
    }
}
