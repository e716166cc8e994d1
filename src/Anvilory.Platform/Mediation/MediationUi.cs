namespace Anvilory.Platform.Mediation;

/// <summary>Small builders for the stand-in's screens, drawn with the engine's UI toolkit. Main thread.</summary>
internal static class MediationUi
{
    /// <summary>Above the game and the ad simulator, below native popups.</summary>
    public const int SortingOrder = 29500;

    public static readonly Color Navy = new(29 / 255f, 42 / 255f, 74 / 255f, 1f);
    public static readonly Color Primary = new(1f, 200 / 255f, 61 / 255f, 1f);
    public static readonly Color Secondary = new(77 / 255f, 182 / 255f, 1f, 1f);

    public static GameObject Canvas(string name)
    {
        var root = new GameObject(name, typeof(RectTransform));
        EngineObject.DontDestroyOnLoad(root);
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = SortingOrder;
        root.AddComponent<CanvasScaler>();
        EventSystem.EnsureExists();
        return root;
    }

    public static GameObject Child(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.Transform.SetParent(parent, false);
        var rect = go.GetComponent<RectTransform>()!;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return go;
    }

    public static GameObject Stretch(GameObject go)
    {
        var rect = go.GetComponent<RectTransform>()!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return go;
    }

    public static Image Panel(GameObject go, string? sprite, Color color)
    {
        var image = go.AddComponent<Image>();
        image.Sprite = sprite == null ? null : UiSprites.Load(sprite);
        image.Type = image.Sprite != null ? ImageType.Sliced : ImageType.Simple;
        image.Color = color;
        return image;
    }

    public static Text Label(GameObject parent, string name, string value, int size, Vector2 position, Vector2 box, Color color, bool bold = false)
    {
        GameObject go = Child(parent.Transform, name, position, box);
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Font = bold ? Font.DefaultBold : Font.Default;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = color;
        text.RaycastTarget = false;
        return text;
    }

    public static Button TextButton(GameObject parent, string name, string caption, Vector2 position, Vector2 size, Color color, Action onClick)
    {
        GameObject go = Child(parent.Transform, name, position, size);
        Panel(go, "UI/button", color);
        Button button = go.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        Label(go, "Label", caption, 48, Vector2.Zero, size - new Vector2(20f, 20f), Navy, bold: true);
        return button;
    }
}
