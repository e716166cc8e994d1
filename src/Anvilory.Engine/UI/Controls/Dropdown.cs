/*
 * Keeps a chosen index in step with a list of options, shows the choice in a caption, and builds a
 * pop-up list on demand. New indexes pass through Set, while RefreshShownValue re-clamps the
 * stored one after the options change. Show clones the template, adds one toggle per option and
 * puts a full-canvas blocker beneath; picking an item or clicking the blocker ends in Hide, which
 * destroys both. The open list is a snapshot, so options changed meanwhile appear only at the next
 * opening.
 */
namespace Anvilory.Engine.UI.Controls;

/// <summary>
/// A choice among options: <see cref="Value"/> is an index kept within the options (0 when there are none); setting it
/// raises <see cref="OnValueChanged"/> as a user's choice would. A click opens a list built from <see cref="Template"/>
/// (a hidden child holding a <see cref="Toggle"/> item with a <see cref="Text"/>), drawn above everything until a choice or a click outside.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>The sorting order of the open list (its blocker sits one below).</summary>
    public const int ListSortingOrder = 30000;

    [SerializeField]
    private List<DropdownOption> options = new();

    [SerializeField]
    private int value;

    [SerializeField]
    private Text? captionText;

    [SerializeField]
    private Image? captionImage;

    [SerializeField]
    private RectTransform? template;

    /// <summary>
    /// Both objects exist only while the list is open: Show creates them and Hide destroys them and
    /// clears the fields.
    /// </summary>
    private GameObject? list;
    private GameObject? blocker;

    public UiEvent<int> OnValueChanged { get; } = new();

    /// <summary>
    /// The getter hands out the live list, so code that edits it in place must call
    /// RefreshShownValue itself. Assigning null gives an empty list.
    /// </summary>
    public List<DropdownOption> Options
    {
        get => options;
        set
        {
            options = value ?? new List<DropdownOption>();
            RefreshShownValue();
        }
    }

    public int Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public Text? CaptionText
    {
        get => captionText;
        set
        {
            captionText = value;
            RefreshShownValue();
        }
    }

    public Image? CaptionImage
    {
        get => captionImage;
        set => captionImage = value;
    }

    public RectTransform? Template
    {
        get => template;
        set => template = value;
    }

    public bool IsExpanded => list.IsAlive();

    public void SetValueWithoutNotify(int input) => Set(input, notify: false);

    /// <summary>
    /// The index goes back to 0 without raising OnValueChanged, even when that changes the choice.
    /// </summary>
    public void ClearOptions()
    {
        options.Clear();
        value = 0;
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<string> texts)
    {
        options.AddRange(texts.Select(t => new DropdownOption(t)));
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<DropdownOption> entries)
    {
        options.AddRange(entries);
        RefreshShownValue();
    }

    /// <summary>Shows the current option in the caption; the value is first brought back within the options.</summary>
    public void RefreshShownValue()
    {
        // The options may have shrunk since the last call: with 2 left, a value of 4 becomes 1.
        // This keeps the indexing below in range and raises no event.
        value = ClampIndex(value);
        DropdownOption? option = options.Count > 0 ? options[value] : null;
        if (captionText != null)
        {
            captionText.Value = option?.Text ?? string.Empty;
        }

        if (captionImage != null)
        {
            captionImage.Sprite = option?.Image;
            captionImage.Enabled = option?.Image != null;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            Show();
        }
    }

    /// <summary>Opens the option list (nothing without a template or when open).</summary>
    public void Show()
    {
        // The search includes inactive objects because the template is kept hidden.
        if (IsExpanded || template == null || template.GetComponentInChildren<Toggle>(true) is not { } itemToggle)
        {
            return;
        }

        Canvas? rootCanvas = GetComponentInParent<Canvas>()?.RootCanvas;
        if (rootCanvas == null)
        {
            return;
        }

        blocker = new GameObject("Blocker", typeof(RectTransform));
        var blockerRect = (RectTransform)blocker.Transform;
        blockerRect.SetParent(rootCanvas.Transform, false);
        // Anchors at opposite corners with no extra size make the blocker cover the whole root
        // canvas.
        blockerRect.AnchorMin = Vector2.Zero;
        blockerRect.AnchorMax = Vector2.One;
        blockerRect.SizeDelta = Vector2.Zero;
        Canvas blockerCanvas = blocker.AddComponent<Canvas>();
        blockerCanvas.OverrideSorting = true;
        blockerCanvas.SortingOrder = ListSortingOrder - 1;
        // The image is invisible and is there to give the button a surface that catches clicks
        // outside the list.
        blocker.AddComponent<Image>().Color = Color.Clear;
        blocker.AddComponent<Button>().OnClick.AddListener(Hide);

        GameObject listObject = Instantiate(template.GameObject, template.ParentInternal, false);
        list = listObject;
        listObject.Name = "Dropdown List";
        Canvas listCanvas = listObject.GetOrAddComponent<Canvas>();
        listCanvas.OverrideSorting = true;
        listCanvas.SortingOrder = ListSortingOrder;
        Toggle proto = listObject.GetComponentInChildren<Toggle>(true)!;
        Transform itemParent = proto.Transform.ParentInternal!;
        for (int i = 0; i < options.Count; i++)
        {
            Toggle item = Instantiate(proto, itemParent, false);
            item.GameObject.Name = $"Item {i}: {options[i].Text}";
            item.GameObject.SetActive(true);
            if (item.GetComponentInChildren<Text>(true) is { } label)
            {
                label.Value = options[i].Text;
            }

            // Ticks the current option without an event, so building the list can't count as a
            // choice.
            item.SetIsOnWithoutNotify(i == value);
            // Each closure needs its own copy; capturing the loop variable would make every item
            // choose the index after the last.
            int index = i;
            // The new toggle state is ignored, so unticking the current option also counts as
            // picking it: Set finds no change, raises nothing, and the list closes.
            item.OnValueChanged.AddListener(_ =>
            {
                Value = index;
                Hide();
            });
        }

        // The clone's own item served only as the pattern, so it is hidden before the list becomes
        // visible.
        proto.GameObject.SetActive(false);
        listObject.SetActive(true);
    }

    /// <summary>Closes the option list.</summary>
    public void Hide()
    {
        if (list.IsAlive())
        {
            Destroy(list!);
        }

        if (blocker.IsAlive())
        {
            Destroy(blocker!);
        }

        // Clearing the fields makes IsExpanded false at once, so Show can run again straight away.
        list = null;
        blocker = null;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        template?.GameObject.SetActive(false);
        RefreshShownValue();
    }

    protected override void OnDisable()
    {
        // The blocker hangs under the root canvas, not under this object, so it would stay behind
        // and keep catching clicks if it weren't removed here.
        Hide();
        base.OnDisable();
    }

    /// <summary>
    /// Math.Clamp throws when the maximum is below the minimum, hence the separate case for no
    /// options. With 3 options, 7 becomes 2 and -1 becomes 0.
    /// </summary>
    private int ClampIndex(int index) => options.Count == 0 ? 0 : Math.Clamp(index, 0, options.Count - 1);

    private void Set(int input, bool notify)
    {
        int next = ClampIndex(input);
        if (next == value)
        {
            RefreshShownValue();
            return;
        }

        // Stored and shown before the event, so listeners that read Value see the new choice.
        value = next;
        RefreshShownValue();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }
}
