namespace Anvilory.Framework.DevTools.UaMenu.Widgets;

/// <summary>Shows a <see cref="DropdownModel"/> in a dropdown control; a choice in the control writes the model's index.</summary>
public sealed class DropdownView : WidgetView
{
    [SerializeField]
    internal Dropdown? dropdown;

    private DropdownModel? model;

    public override void Init(WidgetModel model)
    {
        if (model is not DropdownModel dropdownModel)
        {
            return;
        }

        this.model = dropdownModel;
        SetCaption(dropdownModel.Label);
        SetOptions(dropdownModel.Options);
        ShowIndex(dropdownModel.Value);
        dropdown?.OnValueChanged.AddListener(OnControlChanged);
    }

    /// <summary>Replaces the control's options, keeping the index it shows (within the new options).</summary>
    public void SetOptions(string[]? options)
    {
        if (dropdown == null)
        {
            return;
        }

        int shown = dropdown.Value;
        dropdown.ClearOptions();
        if (options != null)
        {
            dropdown.AddOptions(options);
        }

        dropdown.Value = shown;
    }

    internal void ShowIndex(int index)
    {
        if (dropdown != null)
        {
            dropdown.Value = index;
        }
    }

    private void OnControlChanged(int index)
    {
        if (model != null && index != model.Value)
        {
            model.Value = index;
        }
    }
}
