namespace Anvilory.Framework.DevTools.DevMenu.Views;

/// <summary>A drag handle: the target's bottom edge follows the pointer (its minimum anchor's y becomes pointer y / screen height).</summary>
public sealed class AnchorResizeHandle : Behaviour, IDragHandler
{
    [SerializeField]
    internal RectTransform? target;

    public RectTransform? Target
    {
        get => target;
        set => target = value;
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (target == null || Screen.Height <= 0)
        {
            return;
        }

        target.AnchorMin = new Vector2(target.AnchorMin.X, eventData.Position.Y / Screen.Height);
    }
}
