using System.Runtime.CompilerServices;
using Anvilory.Framework.UiKit.Items;
using Anvilory.Framework.UiKit.Managers;
using Anvilory.Framework.UiKit.Popups;

namespace Anvilory.Game.Shell.Settings;

/// <summary>
/// Puts the game's settings popup in place of the kit's under the kit's popup path when the assembly loads (the kit's
/// registration runs first, as the game assembly uses the kit's).
/// </summary>
public static class SettingsTemplates
{
    public const string BackdropName = "Dim";

#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    public static void Register() =>
        Resources.RegisterTemplate(UiManagerTemplate.PopupPath(UiPopupType.Settings), () => Build().GameObject);

    /// <summary>The kit's settings layout with the game's popup class; the dimmed backdrop closes it.</summary>
    public static SettingsPopup Build()
    {
        SettingsPopup popup = KitPopupTemplates.BuildSettings<SettingsPopup>();
        Transform backdrop = popup.Transform.Find(BackdropName)
            ?? throw new InvalidOperationException("The settings layout has no backdrop.");
        Image image = backdrop.GetComponent<Image>()!;
        image.RaycastTarget = true;
        popup.ConfigureBackground(backdrop.GameObject.AddComponent<Button>());
        return popup;
    }
}
