using Anvilory.Framework.UiKit.Items;

namespace Anvilory.Framework.UiKit.Managers;

/// <summary>One popup request, kept in the popup manager's queue while another popup is shown. Compared by identity.</summary>
public sealed class PopupQueueInfo
{
    public readonly UiPopupType.PopupDefinition type;

    public readonly Action<UiPopup?>? initializeCallback;

    public readonly Action? showCallback;

    public readonly Action? shownCallback;

    public PopupQueueInfo(UiPopupType.PopupDefinition type, Action<UiPopup?>? initializeCallback, Action? showCallback, Action? shownCallback)
    {
        this.type = type;
        this.initializeCallback = initializeCallback;
        this.showCallback = showCallback;
        this.shownCallback = shownCallback;
    }
}
