namespace Anvilory.Framework.DevTools.DevMenu;

/// <summary>
/// The floating button that opens the developer menu. It follows the pointer while dragged, and a press that became
/// a drag is not a click (the click is detached for the drag; the event system clicks before it ends the drag).
/// </summary>
public sealed class DraggableButton : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    [SerializeField]
    internal Button? button;

    private Image? image;
    private Color imageStartColor;
    private bool clickAttached;

    /// <summary>Raised by a plain tap.</summary>
    public event Action? OnClick;

    private Image? ButtonImage => image != null ? image : image = GetComponent<Image>();

    /// <summary>Gives the image back the colour it had when the button was made.</summary>
    public void ShowImage()
    {
        if (ButtonImage != null)
        {
            ButtonImage.Color = imageStartColor;
        }
    }

    /// <summary>Makes the image fully transparent; the button stays where it is and keeps working.</summary>
    public void HideImage()
    {
        if (ButtonImage != null)
        {
            ButtonImage.Color = new Color(0f, 0f, 0f, 0f);
        }
    }

    public void OnBeginDrag(PointerEventData eventData) => OnDrag(eventData);

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        Canvas? canvas = GetComponentInParent<Canvas>();
        Transform.Position = canvas != null ? canvas.ScreenToWorldPoint(eventData.Position) : new Vector3(eventData.Position, 0f);
        SetClickAttached(false);
    }

    public void OnEndDrag(PointerEventData eventData) => SetClickAttached(true);

    protected override void Awake()
    {
        if (ButtonImage != null)
        {
            imageStartColor = ButtonImage.Color;
        }

        SetClickAttached(true);
    }

    protected override void OnDestroy() => SetClickAttached(false);

    private void SetClickAttached(bool attached)
    {
        if (button == null || clickAttached == attached)
        {
            return;
        }

        clickAttached = attached;
        if (attached)
        {
            button.OnClick.AddListener(Click);
        }
        else
        {
            button.OnClick.RemoveListener(Click);
        }
    }

    private void Click() => OnClick?.Invoke();
}
