using System.Globalization;

namespace Anvilory.Platform.Mediation;

/// <summary>
/// A full-screen mediated ad over the game: a countdown in unscaled time, then a close button. A rewarded ad pays out
/// when its countdown ends; leaving it earlier pays nothing. Main thread.
/// </summary>
public sealed class MediationAdOverlay : Behaviour
{
    /// <summary>Frames after the close during which new touches are ignored (0.1 s at 60 frames a second).</summary>
    public const int CloseInputGuardFrames = 6;

    private Text? countdownText;
    private Button? closeButton;
    private Action? onCountdownEnd;
    private Action? onClicked;
    private Action? onClosed;
    private bool isClosed;
    private bool isCountdownDone;

    public MediationAdInfo Ad { get; private set; } = null!;

    public bool IsRewarded { get; private set; }

    /// <summary>Unscaled seconds left before the close button appears.</summary>
    public float RemainingSeconds { get; private set; }

    public bool IsCloseButtonShown => closeButton != null && closeButton.GameObject.ActiveSelf;

    public Button? CloseButton => closeButton;

    /// <summary>Presses the close button as a player would; does nothing while it is hidden.</summary>
    public void PressClose()
    {
        if (IsCloseButtonShown)
        {
            closeButton!.OnClick.Invoke();
        }
    }

    /// <summary>Closes the ad at once, as when the player leaves it (a rewarded ad then pays nothing).</summary>
    public void Leave() => Close();

    /// <summary>Taps the ad itself.</summary>
    public void Click() => onClicked?.Invoke();

    internal static MediationAdOverlay Open(MediationAdInfo ad, bool isRewarded, float countdown, Action? onCountdownEnd, Action onClicked, Action onClosed)
    {
        GameObject root = UiBuilder.OverlayCanvas("MediationFullScreenAd", MediationUi.SortingOrder).GameObject;
        GameObject backdrop = UiBuilder.Stretch(UiBuilder.Node(root.Transform, "Backdrop")).GameObject;
        UiBuilder.AddImage(backdrop, (Sprite?)null, new Color(0.07f, 0.08f, 0.13f, 0.97f));

        MediationAdOverlay overlay = root.AddComponent<MediationAdOverlay>();
        overlay.Ad = ad;
        overlay.IsRewarded = isRewarded;
        overlay.RemainingSeconds = Math.Max(0f, countdown);
        overlay.onCountdownEnd = onCountdownEnd;
        overlay.onClicked = onClicked;
        overlay.onClosed = onClosed;

        string title = isRewarded ? "Rewarded ad" : "Ad";
        UiBuilder.Label(backdrop.Transform, "Title", title, 96, new Vector2(0f, 260f), new Vector2(900f, 140f), Color.White, bold: true);
        UiBuilder.Label(backdrop.Transform, "Network", ad.NetworkName ?? string.Empty, 40, new Vector2(0f, 140f), new Vector2(900f, 80f), Color.White);
        MediationUi.TextButton(backdrop, "Install", "Install", new Vector2(0f, -200f), new Vector2(480f, 150f), MediationUi.Primary, overlay.Click);

        GameObject corner = UiBuilder.Place(UiBuilder.Node(backdrop.Transform, "Corner"), Vector2.One, new Vector2(-110f, -110f), new Vector2(140f, 140f)).GameObject;
        overlay.countdownText = UiBuilder.Label(corner.Transform, "Countdown", string.Empty, 64, Vector2.Zero, new Vector2(140f, 140f), Color.White, bold: true);
        overlay.closeButton = MediationUi.TextButton(corner, "Close", "X", Vector2.Zero, new Vector2(130f, 130f), MediationUi.Secondary, overlay.Close);
        overlay.closeButton.GameObject.SetActive(false);
        overlay.ShowCountdown();
        return overlay;
    }

    protected override void Update()
    {
        if (isClosed || isCountdownDone)
        {
            return;
        }

        RemainingSeconds = Math.Max(0f, RemainingSeconds - Time.UnscaledDeltaTime);
        ShowCountdown();
        if (RemainingSeconds <= 0f)
        {
            isCountdownDone = true;
            closeButton?.GameObject.SetActive(true);
            onCountdownEnd?.Invoke();
        }
    }

    private void ShowCountdown()
    {
        if (countdownText != null)
        {
            countdownText.Value = RemainingSeconds > 0f ? Mathf.CeilToInt(RemainingSeconds).ToString(CultureInfo.InvariantCulture) : string.Empty;
        }
    }

    private void Close()
    {
        if (isClosed)
        {
            return;
        }

        isClosed = true;

        // The taps of a double tap on the close land on the screen below once the ad is gone; they stay on the ad.
        Input.IgnoreNewPointersFor(CloseInputGuardFrames);
        EngineObject.Destroy(GameObject);
        onClosed?.Invoke();
    }
}
