namespace Anvilory.Framework.UiKit.Items;

/// <summary>Base of the kit's screens: a UI item keyed by a screen key, shown one at a time by the screen manager.</summary>
public class UiScreen : UiBaseItem<UiScreenType.ScreenDefinition>
{
}
