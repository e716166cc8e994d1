using Anvilory.Framework.Foundation.Util.Serialization;
using Anvilory.Framework.UiKit.Items;

namespace Anvilory.Framework.UiKit.Managers;

/// <summary>Popup key to popup (a template or an instance), stored as key and value lists.</summary>
public sealed class PopupManagerItems : SerializableDictionary<UiPopupType.PopupDefinition, UiPopup>
{
}
