using Anvilory.Framework.UiKit.Items;
using Anvilory.Framework.UiKit.Look;
using Anvilory.Framework.UiKit.Managers;
using Anvilory.Framework.UiKit.Popups;
using Anvilory.Game.Shell.Widgets;

namespace Anvilory.Game.Shell.Settings;

/// <summary>
/// Puts the game's settings popup in place of the kit's under the kit's popup path when the assembly loads (the kit's
/// registration runs first, as the game assembly uses the kit's).
/// </summary>
public static class SettingsTemplates
{
    public const string BackdropName = "Dim";
    public const string CircleSprite = "UI/circle";
    public const float ButtonSize = 140f;

    private const int GearTeeth = 8;
    private const float GearSize = 84f;
    private const float ToothSize = 22f;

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

    /// <summary>
    /// A round sky-blue settings button with a white gear, for the top bar of a screen built in code; the caller places it.
    /// </summary>
    public static SettingsButton BuildSettingsButton(Transform parent)
    {
        // Built inactive, so the behaviour attaches to its button when it first enables.
        var go = new GameObject("SettingsButton", typeof(RectTransform));
        go.SetActive(false);
        go.Transform.SetParent(parent, false);
        go.GetComponent<RectTransform>()!.SizeDelta = new Vector2(ButtonSize);
        AddCircle(go.Transform, "Face", ButtonSize, UiLook.Secondary).RaycastTarget = true;
        Transform face = go.Transform.Find("Face")!;
        AddGear(face);
        Button button = face.GameObject.AddComponent<Button>();
        face.GameObject.AddComponent<ButtonScaleBehaviour>();
        SettingsButton settings = go.AddComponent<SettingsButton>();
        settings.Configure(button);
        go.SetActive(true);
        return settings;
    }

    private static void AddGear(Transform face)
    {
        var gear = new GameObject("Gear", typeof(RectTransform));
        gear.Transform.SetParent(face, false);
        float toothRadius = GearSize / 2f;
        for (int i = 0; i < GearTeeth; i++)
        {
            float angle = 360f / GearTeeth * i;
            float radians = angle * MathF.PI / 180f;
            var tooth = new GameObject("Tooth" + i, typeof(RectTransform));
            tooth.Transform.SetParent(gear.Transform, false);
            var rect = tooth.GetComponent<RectTransform>()!;
            rect.SizeDelta = new Vector2(ToothSize);
            rect.AnchoredPosition = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * toothRadius;
            rect.LocalEulerAngles = new Vector3(0f, 0f, angle);
            Image image = tooth.AddComponent<Image>();
            image.Color = Color.White;
            image.RaycastTarget = false;
        }

        AddCircle(gear.Transform, "Ring", GearSize, Color.White);
        AddCircle(gear.Transform, "Hole", GearSize * 0.42f, UiLook.Secondary);
    }

    private static Image AddCircle(Transform parent, string name, float size, Color color)
        => UiBuilder.AddImage(UiBuilder.Node(parent, name, Vector2.Zero, new Vector2(size)).GameObject, CircleSprite, color, raycastTarget: false);
}
