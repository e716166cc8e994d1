namespace Anvilory.Framework.Ads.Simulator;

/// <summary>Builds the ad simulator's overlay in code: a dimmed full-screen ad with its texts and close button, and a banner.</summary>
public static class AdvertisingEditorCanvasTemplate
{
    /// <summary>Above the game's canvases and below the native popups.</summary>
    public const int SortingOrder = 29000;

    public const string EventSystemPath = "AdvertisingEditorEventSystem";

    private static readonly Color Backdrop = new(0.08f, 0.09f, 0.14f, 0.96f);
    private static readonly Color BannerColour = new(0.96f, 0.78f, 0.24f, 1f);
    private static readonly Color Ink = new(0.11f, 0.16f, 0.29f, 1f);
    private static readonly Color Light = new(0.95f, 0.95f, 0.97f, 1f);

    /// <summary>Registers the overlay and its event-system templates (registrations survive engine resets).</summary>
    public static void Register()
    {
        Resources.RegisterTemplate(EventSystemPath, () =>
        {
            var eventSystem = new GameObject("EventSystem");
            eventSystem.AddComponent<EventSystem>();
            return eventSystem;
        });
        Resources.RegisterTemplate(AdvertisingEditorCanvas.ResourcePath, Build);
    }

    private static GameObject Build()
    {
        var root = new GameObject(AdvertisingEditorCanvas.ResourcePath, typeof(RectTransform));
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = SortingOrder;
        CanvasScaler scaler = root.AddComponent<CanvasScaler>();

        GameObject fullScreen = Stretch(Child(root.Transform, "FullScreenAd"));
        AddImage(fullScreen, Backdrop);
        Text adText = AddText(fullScreen, "AdText", 72, new Vector2(0f, 80f), new Vector2(900f, 160f), Light);
        Text placement = AddText(fullScreen, "Placement", 40, new Vector2(0f, -40f), new Vector2(900f, 80f), Light);
        Text timerText = AddText(fullScreen, "Timer", 56, Vector2.Zero, new Vector2(160f, 100f), Light);
        var timerRect = timerText.GetComponent<RectTransform>()!;
        timerRect.AnchorMin = timerRect.AnchorMax = new Vector2(0f, 1f);
        timerRect.AnchoredPosition = new Vector2(110f, -90f);

        GameObject closeObject = Child(fullScreen.Transform, "Close");
        var closeRect = closeObject.GetComponent<RectTransform>()!;
        closeRect.AnchorMin = closeRect.AnchorMax = new Vector2(1f, 1f);
        closeRect.AnchoredPosition = new Vector2(-100f, -90f);
        closeRect.SizeDelta = new Vector2(120f, 120f);
        AddImage(closeObject, Light);
        Button close = closeObject.AddComponent<Button>();
        AddText(closeObject, "Label", 64, Vector2.Zero, new Vector2(120f, 120f), Ink).Value = "X";

        GameObject bannerObject = Child(root.Transform, "Banner");
        AddImage(bannerObject, BannerColour);
        Text bannerText = AddText(bannerObject, "Label", 36, Vector2.Zero, Vector2.Zero, Ink);
        Stretch(bannerText.GameObject);
        BannerView banner = bannerObject.AddComponent<BannerView>();
        banner.Setup(bannerObject.GetComponent<RectTransform>()!, bannerText);

        // Added last, so its creation hook finds every view in place.
        AdvertisingEditorCanvas view = root.AddComponent<AdvertisingEditorCanvas>();
        view.Setup(close, banner, fullScreen, adText, timerText, placement, Resources.Load<GameObject>(EventSystemPath), scaler);
        return root;
    }

    private static GameObject Child(Transform parent, string name)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.Transform.SetParent(parent, false);
        return go;
    }

    private static GameObject Stretch(GameObject go)
    {
        var rect = go.GetComponent<RectTransform>()!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return go;
    }

    private static void AddImage(GameObject go, Color color) => go.AddComponent<Image>().Color = color;

    private static Text AddText(GameObject parent, string name, int size, Vector2 position, Vector2 box, Color color)
    {
        GameObject go = Child(parent.Transform, name);
        var rect = go.GetComponent<RectTransform>()!;
        rect.AnchoredPosition = position;
        rect.SizeDelta = box;
        Text text = go.AddComponent<Text>();
        text.FontSize = size;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = color;
        text.RaycastTarget = false;
        return text;
    }
}
