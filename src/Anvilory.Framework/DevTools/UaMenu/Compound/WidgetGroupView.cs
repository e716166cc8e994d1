using Anvilory.Framework.DevTools.UaMenu.Widgets;

namespace Anvilory.Framework.DevTools.UaMenu.Compound;

/// <summary>Shows a <see cref="WidgetGroupModel"/>: a caption with an expand toggle over the container of its widgets.</summary>
public sealed class WidgetGroupView : WidgetView
{
    [SerializeField]
    internal Transform? container;

    [SerializeField]
    internal GameObject? groupObject;

    [SerializeField]
    internal Toggle? expandToggle;

    internal WidgetGroupModel? groupModel;

    public Transform? Container => container;

    public override void Init(WidgetModel model)
    {
        if (model is not WidgetGroupModel group)
        {
            return;
        }

        groupModel = group;
        SetCaption(group.Label);
        ShowExpanded(!group.IsCollapsed);
        expandToggle?.OnValueChanged.AddListener(SetActive);
    }

    /// <summary>The expand toggle: expanding clears the collapsed flag.</summary>
    public void SetActive(bool state)
    {
        if (groupModel != null)
        {
            groupModel.IsCollapsed = !state;
        }
    }

    internal void ShowExpanded(bool expanded)
    {
        groupObject?.SetActive(expanded);
        expandToggle?.SetIsOnWithoutNotify(expanded);
    }
}
