namespace Anvilory.Framework.UiKit.Items;

/// <summary>Base of the kit's popups: a UI item keyed by a popup key, shown and stacked by the popup manager.</summary>
public class UiPopup : UiBaseItem<UiPopupType.PopupDefinition>
{
}
