namespace Anvilory.Framework.DevTools.DevMenu.Views;

/// <summary>The view of a dropdown: the selection goes to the callback whenever it changes, also the initial one when it differs.</summary>
public sealed class UIDropdownWidget : Behaviour
{
    [SerializeField]
    internal Text? label;

    [SerializeField]
    internal Dropdown? dropdown;

    public Dropdown? Dropdown => dropdown;

    public void Init(string label, string[] options, Action<int>? callback, int selectedIndex)
    {
        if (this.label != null)
        {
            this.label.Value = label;
        }

        SetOptions(options);
        if (dropdown == null)
        {
            return;
        }

        if (callback != null)
        {
            dropdown.OnValueChanged.AddListener(callback);
        }

        dropdown.Value = selectedIndex;
    }

    /// <summary>Replaces the options, in order.</summary>
    public void SetOptions(string[] options)
    {
        if (dropdown == null)
        {
            return;
        }

        dropdown.ClearOptions();
        dropdown.AddOptions(options ?? Array.Empty<string>());
    }

    protected override void OnDestroy() => dropdown?.OnValueChanged.RemoveAllListeners();
}
