namespace Anvilory.Framework.DevTools.UaMenu.Tabs;

/// <summary>One tab header: a selected and an unselected look, and icon images; its button calls <see cref="OnClick"/>.</summary>
public sealed class Tab : Behaviour
{
    [SerializeField]
    internal GameObject? activeState;

    [SerializeField]
    internal GameObject? inactiveState;

    [SerializeField]
    internal Image[] icons = Array.Empty<Image>();

    [SerializeField]
    internal Button? button;

    private bool selected;

    /// <summary>Raised by a click on the header.</summary>
    public event Action<Tab>? OnTabClicked;

    public bool ActiveTab
    {
        get => selected;
        set
        {
            selected = value;
            activeState?.SetActive(value);
            inactiveState?.SetActive(!value);
        }
    }

    /// <summary>Shows the sprite in every icon image; with none the header keeps its template's icons.</summary>
    public void SetIcon(Sprite? sprite)
    {
        if (sprite == null)
        {
            return;
        }

        foreach (Image icon in icons)
        {
            if (icon != null)
            {
                icon.Sprite = sprite;
            }
        }
    }

    protected override void Awake() => button?.OnClick.AddListener(OnClick);

    public void OnClick() => OnTabClicked?.Invoke(this);
}
