/*
 * Connects the three buttons to their actions and picks which of the two complete roots is shown.
 * OnEnable adds the handlers and OnDisable removes them, while Update compares the shape's
 * progress with the first star threshold every frame. Completing goes through the GameScreenBase
 * on the same object, which plays its fade before sharpening begins; retry requests the Reset
 * state, and flip acts on the active level directly.
 */
using Anvilory.Game.Contracts;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Screens.Game;

/// <summary>The three-button layout of the game screen: retry, flip, and complete once the first star is reached. Main thread.</summary>
public sealed class GameScreenDefault : Behaviour
{
    [SerializeField]
    private GameObject? completeAvailableRoot;

    [SerializeField]
    private GameObject? completeUnavailableRoot;

    [SerializeField]
    private Button? retryButton;

    [SerializeField]
    private Button? completeLevelButton;

    [SerializeField]
    private Button? flipButton;

    private ILevelService? levelService;
    /// <summary>
    /// The handlers are lambdas, so they must be kept: a new lambda written in OnDisable would not
    /// equal the one added, and the listener would stay on the button.
    /// </summary>
    private Action? retryHandler;
    private Action? completeHandler;
    private Action? flipHandler;

    public Button? RetryButton => retryButton;

    public Button? CompleteLevelButton => completeLevelButton;

    public Button? FlipButton => flipButton;

    public GameObject? CompleteAvailableRoot => completeAvailableRoot;

    public GameObject? CompleteUnavailableRoot => completeUnavailableRoot;

    /// <summary>Sets the parts of a layout built in code.</summary>
    public void Configure(GameObject available, GameObject unavailable, Button retry, Button complete, Button flip)
    {
        completeAvailableRoot = available;
        completeUnavailableRoot = unavailable;
        retryButton = retry;
        completeLevelButton = complete;
        flipButton = flip;
    }

    protected override void Awake() => levelService = ServicesHub.Instance.LevelService;

    protected override void OnEnable()
    {
        retryHandler ??= () => GameManagerLink.SetGameState(GameStateType.Reset);
        // The component is looked up at the click, so the order in which the two are added does
        // not matter, but a GameScreenBase must be on this object by then.
        completeHandler ??= () => GetComponent<GameScreenBase>()!.GoToSharpening();
        flipHandler ??= () => ScreenLevel.Flip(Level);
        ScreenLayout.Listen(retryButton, retryHandler);
        ScreenLayout.Listen(completeLevelButton, completeHandler);
        ScreenLayout.Listen(flipButton, flipHandler);
    }

    protected override void OnDisable()
    {
        ScreenLayout.Unlisten(retryButton, retryHandler);
        ScreenLayout.Unlisten(completeLevelButton, completeHandler);
        ScreenLayout.Unlisten(flipButton, flipHandler);
    }

    protected override void Update()
    {
        var shape = ScreenLevel.GetShape(Level);
        // With a first threshold of 0.4, a progress of 0.39 shows the unavailable root and 0.4 the
        // available one. A null shape gives progress 0 and no thresholds, hence unavailable.
        bool available = ScreenLevel.IsFirstStarReached(ScreenLevel.GetProgress(shape), ScreenLevel.GetStarsProgress(shape));
        // Cheap to call every frame, as it touches an object only when its active flag differs.
        ScreenLayout.ShowOneOf(completeAvailableRoot, completeUnavailableRoot, available);
    }

    private ILevelService Level => levelService ??= ServicesHub.Instance.LevelService;
}
