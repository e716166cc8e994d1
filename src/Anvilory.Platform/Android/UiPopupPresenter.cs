namespace Anvilory.Platform.Android;

/// <summary>
/// Draws native popups and toasts with the engine's UI toolkit: a modal panel over everything that blocks the game
/// until a button is pressed, and a short-lived pill for toasts. Safe to call from any thread; the objects are made on the main thread.
/// </summary>
public sealed class UiPopupPresenter : INativePopupPresenter
{
    /// <summary>Sorting order of the popup canvas: above every game canvas.</summary>
    public const int SortingOrder = 30000;

    /// <summary>How long a toast stays, in unscaled seconds.</summary>
    public const float ToastSeconds = 2.5f;

    private static readonly Color Dim = new(0f, 0f, 0f, 0.55f);
    private static readonly Color Navy = new(29 / 255f, 42 / 255f, 74 / 255f, 1f);
    private static readonly Color Primary = new(1f, 200 / 255f, 61 / 255f, 1f);
    private static readonly Color Secondary = new(77 / 255f, 182 / 255f, 1f, 1f);

    private readonly Dictionary<NativePopup, GameObject> open = new();
    private Canvas? canvas;

    public void Show(NativePopup popup) => MainThread.Post(() => Build(popup));

    public void Hide(NativePopup popup) => MainThread.Post(() =>
    {
        if (open.Remove(popup, out GameObject? root))
        {
            EngineObject.Destroy(root);
        }
    });

    public void ShowToast(string text) => MainThread.Post(() => BuildToast(text));

    private Canvas EnsureCanvas()
    {
        if (canvas == null)
        {
            var go = new GameObject("NativePopups", typeof(RectTransform));
            EngineObject.DontDestroyOnLoad(go);
            canvas = go.AddComponent<Canvas>();
            canvas.SortingOrder = SortingOrder;
            go.AddComponent<CanvasScaler>();
            EventSystem.EnsureExists();
        }

        return canvas;
    }

    private void Build(NativePopup popup)
    {
        if (!popup.IsOpen || open.ContainsKey(popup))
        {
            return;
        }

        Canvas root = EnsureCanvas();
        GameObject modal = Stretch(Child(root.Transform, "Popup"));
        AddImage(modal, null, Dim);
        if (popup.IsCancelable)
        {
            modal.AddComponent<Button>().OnClick.AddListener(() => popup.Cancel());
        }

        GameObject panel = Child(modal.Transform, "Panel");
        var panelRect = panel.GetComponent<RectTransform>()!;
        panelRect.SizeDelta = new Vector2(880f, 620f);
        AddImage(panel, UiSprites.Load("UI/panel"), Color.White, ImageType.Sliced);

        AddText(panel, "Title", popup.Title, 64, new Vector2(0f, 210f), new Vector2(800f, 110f), bold: true);
        AddText(panel, "Message", popup.Message, 40, new Vector2(0f, 40f), new Vector2(800f, 220f), bold: false);

        var buttons = Enum.GetValues<NativePopupButton>().Where(popup.HasButton).ToArray();
        float width = buttons.Length switch { 1 => 420f, 2 => 360f, _ => 250f };
        for (int i = 0; i < buttons.Length; i++)
        {
            NativePopupButton b = buttons[i];
            float x = (i - (buttons.Length - 1) / 2f) * (width + 30f);
            GameObject button = Child(panel.Transform, "Button" + b);
            var rect = button.GetComponent<RectTransform>()!;
            rect.SizeDelta = new Vector2(width, 140f);
            rect.AnchoredPosition = new Vector2(x, -200f);
            AddImage(button, UiSprites.Load("UI/button"), b == NativePopupButton.Positive ? Primary : Secondary, ImageType.Sliced);
            button.AddComponent<Button>().OnClick.AddListener(() => popup.PressNow(b));
            AddText(button, "Label", popup.Label(b) ?? string.Empty, 48, Vector2.Zero, new Vector2(width - 20f, 120f), bold: popup.IsBoldAcceptButton && b == NativePopupButton.Positive);
        }

        open[popup] = modal;
    }

    private void BuildToast(string text)
    {
        Canvas root = EnsureCanvas();
        GameObject toast = Child(root.Transform, "Toast");
        var rect = toast.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0f);
        rect.AnchoredPosition = new Vector2(0f, 260f);
        rect.SizeDelta = new Vector2(860f, 120f);
        AddImage(toast, UiSprites.Load("UI/pill"), new Color(Navy.R, Navy.G, Navy.B, 0.85f), ImageType.Sliced);
        Text label = AddText(toast, "Label", text, 40, Vector2.Zero, new Vector2(820f, 110f), bold: false);
        label.Color = Color.White;
        toast.AddComponent<ToastLifetime>().seconds = ToastSeconds;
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

    private static void AddImage(GameObject go, Sprite? sprite, Color color, ImageType type = ImageType.Simple)
    {
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = sprite != null ? type : ImageType.Simple;
        image.Color = color;
    }

    private static Text AddText(GameObject parent, string name, string value, int size, Vector2 position, Vector2 box, bool bold)
    {
        GameObject go = Child(parent.Transform, name);
        var rect = go.GetComponent<RectTransform>()!;
        rect.AnchoredPosition = position;
        rect.SizeDelta = box;
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Font = bold ? Font.DefaultBold : Font.Default;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = Navy;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>Removes its toast after a number of unscaled seconds (toasts outlive a paused game).</summary>
    private sealed class ToastLifetime : Behaviour
    {
        public float seconds;

        protected override void Update()
        {
            seconds -= Time.UnscaledDeltaTime;
            if (seconds <= 0f)
            {
                EngineObject.Destroy(GameObject);
            }
        }
    }
}
