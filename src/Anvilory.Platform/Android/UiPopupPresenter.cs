/*
 * Show, Hide and ShowToast only post work to the main thread, where the objects are built and
 * destroyed. Popups and toasts share one canvas, made on first use. Each built popup is remembered
 * with its root object so that Hide can find it; pressing a button closes the popup, and its
 * Closed event is what leads back to Hide. Toasts are not tracked and remove themselves.
 */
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

    /// <summary>
    /// Touched only inside work posted to the main thread, which is why it has no lock.
    /// </summary>
    private readonly Dictionary<NativePopup, GameObject> open = new();
    private Canvas? canvas;

    public void Show(NativePopup popup) => MainThread.Post(() => Build(popup));

    public void Hide(NativePopup popup) => MainThread.Post(() =>
    {
        // Finds nothing when the popup was closed before Build ran, or was hidden already; both
        // are harmless.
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
            canvas = UiBuilder.OverlayCanvas("NativePopups", SortingOrder);
        }

        return canvas;
    }

    private void Build(NativePopup popup)
    {
        // The popup may have been closed while this work was queued. Its Hide may then have run
        // already, and a panel built now would stay on screen with nothing to remove it. A second
        // Show of a popup on screen is ignored too.
        if (!popup.IsOpen || open.ContainsKey(popup))
        {
            return;
        }

        Canvas root = EnsureCanvas();
        GameObject modal = UiBuilder.Stretch(UiBuilder.Node(root.Transform, "Popup")).GameObject;
        UiBuilder.AddImage(modal, (Sprite?)null, Dim);
        if (popup.IsCancelable)
        {
            modal.AddComponent<Button>().OnClick.AddListener(() => popup.Cancel());
        }

        GameObject panel = UiBuilder.Node(modal.Transform, "Panel", Vector2.Zero, new Vector2(880f, 620f)).GameObject;
        UiBuilder.AddImage(panel, "UI/panel", Color.White);

        UiBuilder.Label(panel.Transform, "Title", popup.Title, 64, new Vector2(0f, 210f), new Vector2(800f, 110f), Navy, bold: true);
        UiBuilder.Label(panel.Transform, "Message", popup.Message, 40, new Vector2(0f, 40f), new Vector2(800f, 220f), Navy);

        var buttons = Enum.GetValues<NativePopupButton>().Where(popup.HasButton).ToArray();
        // Widths keep the row inside the 880-wide panel with gaps of 30: two buttons take 2 * 360
        // + 30 = 750, three take 3 * 250 + 60 = 810.
        float width = buttons.Length switch { 1 => 420f, 2 => 360f, _ => 250f };
        for (int i = 0; i < buttons.Length; i++)
        {
            // A local for each pass, so every click handler keeps its own button.
            NativePopupButton b = buttons[i];
            // Centres the row on the panel: one button sits at 0, two at -195 and 195, three at
            // -280, 0 and 280.
            float x = (i - (buttons.Length - 1) / 2f) * (width + 30f);
            GameObject button = UiBuilder.Node(panel.Transform, "Button" + b, new Vector2(x, -200f), new Vector2(width, 140f)).GameObject;
            UiBuilder.AddImage(button, "UI/button", b == NativePopupButton.Positive ? Primary : Secondary);
            // PressNow runs the callback within the click itself instead of posting it to the Java
            // callback thread. A second click does nothing, as the popup is closed by then.
            button.AddComponent<Button>().OnClick.AddListener(() => popup.PressNow(b));
            UiBuilder.Label(button.Transform, "Label", popup.Label(b) ?? string.Empty, 48, Vector2.Zero, new Vector2(width - 20f, 120f), Navy, bold: popup.IsBoldAcceptButton && b == NativePopupButton.Positive);
        }

        open[popup] = modal;
    }

    private void BuildToast(string text)
    {
        Canvas root = EnsureCanvas();
        RectTransform rect = UiBuilder.Place(UiBuilder.Node(root.Transform, "Toast"), new Vector2(0.5f, 0f), new Vector2(0f, 260f), new Vector2(860f, 120f));
        GameObject toast = rect.GameObject;
        UiBuilder.AddImage(toast, "UI/pill", new Color(Navy.R, Navy.G, Navy.B, 0.85f));
        UiBuilder.Label(toast.Transform, "Label", text, 40, Vector2.Zero, new Vector2(820f, 110f), Color.White);
        // The lifetime is set right after the component is added; its countdown starts from this
        // value.
        toast.AddComponent<ToastLifetime>().seconds = ToastSeconds;
    }

    /// <summary>Removes its toast after a number of unscaled seconds (toasts outlive a paused game).</summary>
    private sealed class ToastLifetime : Behaviour
    {
        public float seconds;

        protected override void Update()
        {
            // Counts real frame time, so a time scale of 0 does not freeze the toast; at 60 frames
            // a second, 2.5 seconds last about 150 updates.
            seconds -= Time.UnscaledDeltaTime;
            if (seconds <= 0f)
            {
                EngineObject.Destroy(GameObject);
            }
        }
    }
}
