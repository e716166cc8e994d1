namespace Anvilory.Framework.DevTools.DevMenu.Views;

/// <summary>
/// The view of a radio group: one toggle per option in a toggle group; a toggle that goes on at another position than
/// the current one becomes current and is reported. Building reports nothing.
/// </summary>
public sealed class UIRadioButtonsWidget : Behaviour
{
    [SerializeField]
    internal ToggleGroup? togglesGroup;

    [SerializeField]
    internal Toggle? togglePrefab;

    [SerializeField]
    internal Text? groupLabel;

    private readonly List<Toggle> toggles = new();
    private int currentSelected = -1;
    private Action<int>? onChange;

    public int CurrentSelected => currentSelected;

    public IReadOnlyList<Toggle> Toggles => toggles;

    public void Init(string label, string[] options, Action<int>? callback, int selected)
    {
        if (groupLabel != null)
        {
            groupLabel.Value = label;
        }

        currentSelected = selected;
        onChange = callback;
        if (togglePrefab == null)
        {
            return;
        }

        Transform parent = togglesGroup != null ? togglesGroup.Transform : Transform;
        string[] items = options ?? Array.Empty<string>();
        for (int i = 0; i < items.Length; i++)
        {
            Toggle toggle = Instantiate(togglePrefab, parent, false);
            toggle.GameObject.SetActive(true);

            // Set before joining the group, so that joining switches no earlier toggle off.
            toggle.SetIsOnWithoutNotify(i == selected);
            toggle.Group = togglesGroup;
            if (toggle.GetComponentInChildren<Text>(includeInactive: true) is { } text)
            {
                text.Value = items[i];
            }

            toggle.OnValueChanged.AddListener(OnToggleChanged);
            toggles.Add(toggle);
        }
    }

    protected override void OnDestroy()
    {
        foreach (Toggle toggle in toggles)
        {
            if (toggle.IsAlive())
            {
                toggle.OnValueChanged.RemoveListener(OnToggleChanged);
            }
        }
    }

    private void OnToggleChanged(bool isOn)
    {
        for (int i = 0; i < toggles.Count; i++)
        {
            if (toggles[i].IsOn && i != currentSelected)
            {
                currentSelected = i;
                onChange?.Invoke(i);
            }
        }
    }
}
