using Anvilory.Framework.Foundation.Util.Serialization;
using Anvilory.Framework.UiKit.Items;

namespace Anvilory.Framework.UiKit.Managers;

/// <summary>Screen key to screen (a template or an instance), stored as key and value lists.</summary>
public sealed class ScreenManagerItems : SerializableDictionary<UiScreenType.ScreenDefinition, UiScreen>
{
}
