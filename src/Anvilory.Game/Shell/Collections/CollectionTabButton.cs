/*
 * Shows a tab as selected or unselected by switching two objects, and raises OnClick with itself
 * when its button is clicked. A click does not change the look; that takes a call of SetSelected
 * from outside.
 */
using Anvilory.Game.Shell.Helpers;

namespace Anvilory.Game.Shell.Collections;

/// <summary>A collection's tab: its Roman numeral, lit when its page is shown. Main thread.</summary>
public sealed class CollectionTabButton : Behaviour
{
    [SerializeField] private Button? button;
    [SerializeField] private GameObject? selectedRoot;
    [SerializeField] private GameObject? unselectedRoot;
    [SerializeField] private Text[] tabLabels = [];

    private Action? clickHandler;
    private bool listening;

    public event Action<CollectionTabButton>? OnClick;

    public Button? Button => button;

    public int Index { get; private set; }

    public bool IsSelected => selectedRoot != null && selectedRoot.ActiveSelf;

    public void Configure(Button tabButton, GameObject selected, GameObject unselected, Text[] labels)
    {
        button = tabButton;
        selectedRoot = selected;
        unselectedRoot = unselected;
        tabLabels = labels;
    }

    protected override void Awake() => SetSelected(false);

    protected override void OnEnable()
    {
        // The listener is added once and stays through disabling until OnDestroy. The flag keeps a
        // second OnEnable from adding it again, which would raise OnClick twice for one click.
        if (listening || button == null)
        {
            return;
        }

        clickHandler ??= () => OnClick?.Invoke(this);
        button.OnClick.AddListener(clickHandler);
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (listening && button != null && clickHandler != null)
        {
            button.OnClick.RemoveListener(clickHandler);
        }
    }

    public void Initialize(int index)
    {
        Index = index;
        // Indices start at 0 but numerals at I, so index 3 is labelled IV.
        string numeral = RomanNumbers.ToRoman(index + 1);
        foreach (Text label in tabLabels)
        {
            label.Value = numeral;
        }
    }

    public void SetSelected(bool isSelected)
    {
        if (selectedRoot != null)
        {
            selectedRoot.SetActive(isSelected);
        }

        if (unselectedRoot != null)
        {
            unselectedRoot.SetActive(!isSelected);
        }
    }
}
