/*
 * Mirrors the active level onto the button, the bar and the two looks by polling it every frame,
 * so the level never has to notify the screen. Awake fetches the level service, does a first
 * Refresh and starts the overlay's fade; Update then repeats Refresh. The click listener is held
 * only between OnEnable and OnDisable, and a click disposes the sharpener before it asks for the
 * FinalPolishing state. Refresh and HandleClick use the service without a null check, so Awake
 * must run before either.
 */
using Anvilory.Framework.UiKit.Progress;
using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Widgets;

namespace Anvilory.Game.Shell.Screens.Finishing;

/// <summary>
/// The sharpening screen: fades in from the game screen's overlay, shows the sharpening progress and, while the
/// sharpener exists, the button on to the final polishing (in its ready look, pulsing, once the bevel is full). Main thread.
/// </summary>
public sealed class SharpeningScreen : ScreenBase
{
    [SerializeField]
    private Button? toFinalPolishingButton;

    [SerializeField]
    private ProgressBar? progressBar;

    [SerializeField]
    private FadeOverlay? fadeOverlay;

    [SerializeField]
    private GameObject? readyLook;

    [SerializeField]
    private GameObject? waitingLook;

    private ILevelService? levelService;

    public Button? ToFinalPolishingButton => toFinalPolishingButton;

    public ProgressBar? ProgressBar => progressBar;

    /// <summary>Sets the parts of a screen built in code; the two looks sit inside the button.</summary>
    public void Configure(Button button, ProgressBar bar, FadeOverlay? overlay, GameObject? ready, GameObject? waiting)
    {
        // Only stores the references: the fade starts in Awake and the click listener is added in
        // OnEnable, so the parts must be set before those run to take part in them.
        toFinalPolishingButton = button;
        progressBar = bar;
        fadeOverlay = overlay;
        readyLook = ready;
        waitingLook = waiting;
    }

    protected override void Awake()
    {
        levelService = ServicesHub.Instance.LevelService;
        Refresh();
        if (fadeOverlay != null)
        {
            // Snaps to fully covered first, so that the animated hide has a covered screen to fade
            // from.
            fadeOverlay.SetVisibleImmediately(true);
            fadeOverlay.SetVisibleAnimated(false);
        }
    }

    protected override void OnEnable()
    {
        if (toFinalPolishingButton != null)
        {
            toFinalPolishingButton.OnClick.AddListener(HandleClick);
        }
    }

    protected override void OnDisable()
    {
        if (toFinalPolishingButton != null)
        {
            toFinalPolishingButton.OnClick.RemoveListener(HandleClick);
        }
    }

    protected override void Update() => Refresh();

    protected override void OnDestroy() => Tweening.Kill(this);

    private void Refresh()
    {
        LevelController? level = levelService!.ActiveLevel;
        bool hasSharpener = level != null && level.Sharpener != null;
        // The active flag is compared first because this runs every frame; SetActive is called
        // only on a real change.
        if (toFinalPolishingButton != null && toFinalPolishingButton.GameObject.ActiveSelf != hasSharpener)
        {
            toFinalPolishingButton.GameObject.SetActive(hasSharpener);
        }

        bool hasProgress = level != null && level.SharpenProgress != null;
        if (progressBar != null && progressBar.GameObject.ActiveSelf != hasProgress)
        {
            progressBar.GameObject.SetActive(hasProgress);
        }

        // Without progress the value is 0, which selects the waiting look; the hidden bar keeps
        // its last value.
        float progress = hasProgress ? level!.SharpenProgress!.GetProgress() : 0f;
        if (hasProgress && progressBar != null)
        {
            progressBar.Progress = progress;
        }

        // A progress of 0.99 still gives the waiting look, 1 gives the ready one. Only the looks
        // depend on this; the button's visibility follows the sharpener alone.
        bool ready = progress >= 1f;
        SetActive(readyLook, ready);
        SetActive(waitingLook, !ready);
    }

    private static void SetActive(GameObject? go, bool active)
    {
        if (go != null && go.ActiveSelf != active)
        {
            go.SetActive(active);
        }
    }

    private void HandleClick()
    {
        LevelController? level = levelService!.ActiveLevel;
        if (level != null)
        {
            level.DisposeSharpener();
        }

        // Runs with or without an active level; only the disposal above needs one.
        GameManagerLink.SetGameState(GameStateType.FinalPolishing);
    }
}
