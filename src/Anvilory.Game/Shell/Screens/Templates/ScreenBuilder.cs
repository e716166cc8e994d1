using Anvilory.Framework.UiKit.Look;
using Anvilory.Game.Shell.Ua.Appliers;
using Anvilory.Game.Shell.Widgets;

namespace Anvilory.Game.Shell.Screens.Templates;

/// <summary>
/// Builds the game's screens in code, in the shared look: a full-screen root that fades in, rounded white panels, navy
/// text, round icon buttons and the full-screen fade overlay. Panels and button faces follow the UA GUI colour.
/// Sizes and positions are reference pixels (1080 x 1920).
/// </summary>
public static class ScreenBuilder
{
    public const string IconTriangle = "UI/icon_triangle";
    public const string IconSquare = "UI/icon_square";
    public const string IconCircle = "UI/circle";
    public const string IconRetry = "UI/icon_retry";
    public const string IconFlip = "UI/icon_flip";
    public const string IconGrid = "UI/icon_grid";
    public const string IconUpgrade = "UI/icon_upgrade";
    public const string StarSprite = "UI/star";
    public const string StarOutlineSprite = "UI/star_outline";

    /// <summary>The screen's root (stretched, fading in) with the screen component; content goes under the returned rect.</summary>
    public static T Root<T>(string name, out RectTransform content)
        where T : Behaviour
    {
        GameObject root = UiBuilder.Stretch(UiBuilder.Node(null, name)).GameObject;
        CanvasGroup group = root.AddComponent<CanvasGroup>();
        content = UiBuilder.Stretch(UiBuilder.Node(root.Transform, "Content"));
        root.AddComponent<ScreenAppear>().Configure(group, content);
        return root.AddComponent<T>();
    }

    public static GameObject Child(Transform parent, string name) => UiBuilder.Node(parent, name).GameObject;

    /// <summary>Places a rect by one anchor point of its parent (0..1), a position from it and a size.</summary>
    public static RectTransform Place(GameObject go, Vector2 anchor, Vector2 position, Vector2 size) =>
        UiBuilder.Place((RectTransform)go.Transform, anchor, position, size);

    /// <summary>An image with a sprite from the UI folder (sliced when the sprite has borders, else kept to its aspect), not catching pointers.</summary>
    public static Image Image(GameObject go, string? spritePath, Color color)
    {
        Image image = UiBuilder.AddImage(go, spritePath, color, raycastTarget: false);
        image.PreserveAspect = image.Sprite != null && !image.Sprite.HasBorder;
        return image;
    }

    public static Image Icon(Transform parent, string name, string spritePath, float size, Color color, Vector2 position = default)
    {
        GameObject go = Child(parent, name);
        Place(go, new Vector2(0.5f), position, new Vector2(size));
        return Image(go, spritePath, color);
    }

    public static Text Label(Transform parent, string name, string value, int size, Vector2 anchor, Vector2 position, Vector2 box, Color color, bool bold = true)
    {
        Text text = UiBuilder.Label(parent, name, value, size, position, box, color, bold);
        UiBuilder.Place(text.RectTransform, anchor, position, box);
        return text;
    }

    /// <summary>Gives a label a navy outline so it reads over the 3D scene.</summary>
    public static Text Outlined(Text text, float distance = 4f)
    {
        Outline outline = text.GameObject.AddComponent<Outline>();
        outline.EffectColor = UiLook.Navy;
        outline.EffectDistance = new Vector2(distance, -distance);
        return text;
    }

    /// <summary>A rounded button (the button sprite's darker bottom edge shows under the face) that squashes when pressed.</summary>
    public static Button Button(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, out GameObject face)
    {
        face = Child(parent, name);
        Place(face, anchor, position, size);
        Image image = Image(face, UiLook.ButtonSprite, color);
        image.RaycastTarget = true;
        face.AddComponent<UaGraphicColor>();
        Button button = face.AddComponent<Button>();
        face.AddComponent<ButtonScaleBehaviour>();
        return button;
    }

    /// <summary>A round button with a white icon.</summary>
    public static Button RoundButton(Transform parent, string name, Vector2 anchor, Vector2 position, float size, Color color, string icon, Color iconColor, out Image face)
    {
        GameObject go = Child(parent, name);
        Place(go, anchor, position, new Vector2(size));

        // A darker disc under the face gives the round buttons the same bottom edge as the others.
        GameObject edge = Child(go.Transform, "Edge");
        Place(edge, new Vector2(0.5f), new Vector2(0f, -size * 0.05f), new Vector2(size));
        Image(edge, IconCircle, Darker(color));
        GameObject faceObject = Child(go.Transform, "Face");
        UiBuilder.Stretch((RectTransform)faceObject.Transform);
        face = Image(faceObject, IconCircle, color);
        face.RaycastTarget = true;
        faceObject.AddComponent<UaGraphicColor>();
        Icon(go.Transform, "Icon", icon, size * 0.52f, iconColor);
        Button button = go.AddComponent<Button>();
        go.AddComponent<ButtonScaleBehaviour>();
        return button;
    }

    /// <summary>A white rounded panel.</summary>
    public static Image Panel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        GameObject go = Child(parent, name);
        Place(go, anchor, position, size);
        Image image = Image(go, UiLook.PanelSprite, color);
        go.AddComponent<UaGraphicColor>();
        return image;
    }

    /// <summary>The full-screen navy fade between screens, hidden until used.</summary>
    public static FadeOverlay FadeOverlay(Transform parent)
    {
        GameObject go = Child(parent, "FadeOverlay");
        UiBuilder.Stretch((RectTransform)go.Transform);
        Image image = Image(go, null, UiLook.Navy);
        image.RaycastTarget = true;
        FadeOverlay overlay = parent.GameObject.AddComponent<FadeOverlay>();
        overlay.Configure(image);
        go.SetActive(false);
        return overlay;
    }

    public static Color Darker(Color color) => new(color.R * 0.78f, color.G * 0.72f, color.B * 0.72f, color.A);

    public static Color WithAlpha(Color color, float alpha) => new(color.R, color.G, color.B, alpha);
}
