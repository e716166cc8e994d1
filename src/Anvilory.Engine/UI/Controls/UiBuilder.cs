namespace Anvilory.Engine.UI.Controls;

/// <summary>
/// Builds UI objects in code, for template factories and screens made without a template: rect-transform nodes, their
/// placement, images and labels. Sizes and positions are canvas units. Main thread.
/// </summary>
public static class UiBuilder
{
    /// <summary>A new object with a rect transform under <paramref name="parent"/> (its local values kept), or a root when null.</summary>
    public static RectTransform Node(Transform? parent, string name)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rect = (RectTransform)go.Transform;
        if (parent != null)
        {
            rect.SetParent(parent, false);
        }

        return rect;
    }

    /// <summary>A new node at a position from its parent's centre, of a size.</summary>
    public static RectTransform Node(Transform? parent, string name, Vector2 position, Vector2 size)
    {
        RectTransform rect = Node(parent, name);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>Fills the whole parent, with no offsets.</summary>
    public static RectTransform Stretch(RectTransform rect) => Stretch(rect, Vector2.Zero, Vector2.One);

    /// <summary>Anchors the rect to a share of its parent (0..1), with no offsets.</summary>
    public static RectTransform Stretch(RectTransform rect, Vector2 anchorMin, Vector2 anchorMax)
    {
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        return rect;
    }

    /// <summary>Places the rect by one anchor point of its parent (0..1), a position from it and a size.</summary>
    public static RectTransform Place(RectTransform rect, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A tinted image; nine-sliced when the sprite has a border (a sprite without one draws the same either way).</summary>
    public static Image AddImage(GameObject go, Sprite? sprite, Color color, bool raycastTarget = true)
    {
        Image image = go.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = sprite != null && sprite.HasBorder ? ImageType.Sliced : ImageType.Simple;
        image.Color = color;
        image.RaycastTarget = raycastTarget;
        return image;
    }

    /// <summary>A tinted image with a stock or resource sprite (<see cref="UiSprites.Load"/>); none when the path is null or empty.</summary>
    public static Image AddImage(GameObject go, string? spritePath, Color color, bool raycastTarget = true) =>
        AddImage(go, string.IsNullOrEmpty(spritePath) ? null : UiSprites.Load(spritePath), color, raycastTarget);

    /// <summary>A label in the default font (bold or regular) that does not catch pointers.</summary>
    public static Text AddText(GameObject go, string value, int size, Color color, bool bold = false, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        Text text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Font = bold ? Font.DefaultBold : Font.Default;
        text.Alignment = alignment;
        text.Color = color;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A centred label in a new box at a position from its parent's centre.</summary>
    public static Text Label(Transform parent, string name, string value, int size, Vector2 position, Vector2 box, Color color, bool bold = false) =>
        AddText(Node(parent, name, position, box).GameObject, value, size, color, bold);

    /// <summary>
    /// A root canvas drawn over the scenes at <paramref name="sortingOrder"/>, kept across scene loads, with a scaler and
    /// an event system so its buttons take pointers.
    /// </summary>
    public static Canvas OverlayCanvas(string name, int sortingOrder)
    {
        GameObject root = Node(null, name).GameObject;
        EngineObject.DontDestroyOnLoad(root);
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = sortingOrder;
        root.AddComponent<CanvasScaler>();
        EventSystem.EnsureExists();
        return canvas;
    }
}
