/*
 * Makes the object tree that AdvertisingEditorCanvas drives, so the simulator needs no prefab
 * asset. Register stores two builders under resource paths and must run before the overlay is
 * first requested. When the overlay's path is loaded, Build creates the full-screen ad and the
 * banner as separate branches under one root, then hands the views to the canvas component through
 * Setup.
 */
namespace Anvilory.Framework.Ads.Simulator;

/// <summary>Builds the ad simulator's overlay in code: a dimmed full-screen ad with its texts and close button, and a banner.</summary>
public static class AdvertisingEditorCanvasTemplate
{
    /// <summary>Above the game's canvases and below the native popups.</summary>
    public const int SortingOrder = 29000;

    /// <summary>
    /// Build loads this path too, so its template must be registered by the time Build runs.
    /// </summary>
    public const string EventSystemPath = "AdvertisingEditorEventSystem";

    /// <summary>
    /// Slightly transparent at 0.96, so the game behind a full-screen ad stays faintly visible.
    /// </summary>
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

        GameObject fullScreen = UiBuilder.Stretch(UiBuilder.Node(root.Transform, "FullScreenAd")).GameObject;
        AddImage(fullScreen, Backdrop);
        // The ad, placement and timer texts start empty; the canvas fills them when an ad starts
        // and, for the timer, in each Update.
        Text adText = UiBuilder.Label(fullScreen.Transform, "AdText", string.Empty, 72, new Vector2(0f, 80f), new Vector2(900f, 160f), Light);
        Text placement = UiBuilder.Label(fullScreen.Transform, "Placement", string.Empty, 40, new Vector2(0f, -40f), new Vector2(900f, 80f), Light);
        Text timerText = UiBuilder.Label(fullScreen.Transform, "Timer", string.Empty, 56, Vector2.Zero, new Vector2(160f, 100f), Light);
        // Moves the timer from the centre to the top left corner: anchor (0, 1), then 110 to the
        // right and 90 down.
        UiBuilder.Place(timerText.RectTransform, new Vector2(0f, 1f), new Vector2(110f, -90f), new Vector2(160f, 100f));

        // A child of the full-screen node, so hiding the ad hides the button as well. Anchor (1,
        // 1) is the top right corner, and the negative offsets move it inwards.
        GameObject closeObject = UiBuilder.Place(UiBuilder.Node(fullScreen.Transform, "Close"), Vector2.One, new Vector2(-100f, -90f), new Vector2(120f, 120f)).GameObject;
        AddImage(closeObject, Light);
        Button close = closeObject.AddComponent<Button>();
        UiBuilder.Label(closeObject.Transform, "Label", "X", 64, Vector2.Zero, new Vector2(120f, 120f), Ink);

        // Placed under the root and not under the full-screen node, so either ad can be shown or
        // hidden without the other.
        GameObject bannerObject = UiBuilder.Node(root.Transform, "Banner").GameObject;
        AddImage(bannerObject, BannerColour);
        // The zero size does not matter, since the next step stretches the label over the banner.
        Text bannerText = UiBuilder.Label(bannerObject.Transform, "Label", string.Empty, 36, Vector2.Zero, Vector2.Zero, Ink);
        UiBuilder.Stretch(bannerText.RectTransform);
        BannerView banner = bannerObject.AddComponent<BannerView>();
        banner.Setup(bannerObject.GetComponent<RectTransform>()!, bannerText);

        // Added last, so its creation hook finds every view in place.
        AdvertisingEditorCanvas view = root.AddComponent<AdvertisingEditorCanvas>();
        // The ad, timer and placement texts have the same type, so swapping them here would
        // compile and put values in the wrong labels.
        view.Setup(close, banner, fullScreen, adText, timerText, placement, Resources.Load<GameObject>(EventSystemPath), scaler);
        return root;
    }

    private static void AddImage(GameObject go, Color color) => go.AddComponent<Image>().Color = color;
}
