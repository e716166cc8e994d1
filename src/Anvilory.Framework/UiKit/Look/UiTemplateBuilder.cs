using Anvilory.Framework.UiKit.Items;
using Anvilory.Framework.UiKit.Widgets;

namespace Anvilory.Framework.UiKit.Look;

/// <summary>
/// Builds kit screens and popups in the shared look, for template factories: a scaled canvas, a white rounded panel over
/// a dimmed backdrop, navy text, yellow and blue buttons that squash when pressed, and the fade-and-pop transition.
/// </summary>
public static class UiTemplateBuilder
{
    /// <summary>A popup item of type T keyed by <paramref name="popupType"/>; its content goes under the returned panel.</summary>
    public static T Popup<T>(string popupType, Vector2 panelSize, out RectTransform panel)
        where T : UiPopup
    {
        (GameObject root, Canvas canvas, CanvasGroup group) = ItemRoot(popupType);
        UiBuilder.Stretch(UiBuilder.Node(root.Transform, "Dim")).GameObject.AddComponent<Image>().Color = UiLook.Dim;
        panel = UiBuilder.Node(root.Transform, "Panel", Vector2.Zero, panelSize);
        UiBuilder.AddImage(panel.GameObject, UiLook.PanelSprite, Color.White);

        T popup = root.AddComponent<T>();
        popup.Configure(canvas, null, popupType);
        root.AddComponent<UiPanelTransition>().Configure(group, panel, UiLook.FadeSeconds, UiLook.PanelAppearScale, Vector2.Zero);
        return popup;
    }

    /// <summary>A full-screen screen item of type T keyed by <paramref name="screenType"/> that fades and slides up into place.</summary>
    public static T Screen<T>(string screenType, out RectTransform content)
        where T : UiScreen
    {
        (GameObject root, Canvas canvas, CanvasGroup group) = ItemRoot(screenType);
        content = UiBuilder.Stretch(UiBuilder.Node(root.Transform, "Content"));
        content.OffsetMin = new Vector2(UiLook.SafeMargin, UiLook.SafeMargin);
        content.OffsetMax = new Vector2(-UiLook.SafeMargin, -UiLook.SafeMargin);

        T screen = root.AddComponent<T>();
        screen.Configure(canvas, null, screenType);
        root.AddComponent<UiPanelTransition>().Configure(group, content, UiLook.FadeSeconds, 1f, new Vector2(0f, -80f));
        return screen;
    }

    /// <summary>A label of the given size (reference pixels) centred in its box, navy, not catching pointers.</summary>
    public static Text AddText(Transform parent, string name, string value, int size, Vector2 position, Vector2 box, bool bold = false)
        => UiBuilder.Label(parent, name, value, size, position, box, UiLook.Navy, bold);

    /// <summary>A rounded button with a bold label that squashes to the press scale and bounces back.</summary>
    public static Button AddButton(Transform parent, string name, string label, Vector2 position, Vector2 size, Color color)
    {
        GameObject go = UiBuilder.Node(parent, name, position, size).GameObject;
        UiBuilder.AddImage(go, UiLook.ButtonSprite, color);
        Button button = go.AddComponent<Button>();
        go.AddComponent<ButtonScaleBehaviour>().Configure(
            new Vector2(UiLook.PressScale), UiLook.PressSeconds, Ease.OutSine, Vector2.One, UiLook.ReleaseSeconds, Ease.OutBack);
        AddText(go.Transform, "Label", label, UiLook.ButtonTextSize, new Vector2(0f, 4f), size - new Vector2(24f, 16f), bold: true);
        return button;
    }

    private static (GameObject Root, Canvas Canvas, CanvasGroup Group) ItemRoot(string name)
    {
        var root = new GameObject(name, typeof(RectTransform));
        Canvas canvas = root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        CanvasGroup group = root.AddComponent<CanvasGroup>();
        return (root, canvas, group);
    }
}
