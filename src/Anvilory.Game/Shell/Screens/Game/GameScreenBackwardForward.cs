/*
 * Remembers which side of the blade is being ground and turns clicks into side changes or game
 * state changes. The state starts at FirstSide and changes only in ChangeSide, which also asks the
 * level to flip and refreshes the forward look. On the second side Update repeats that refresh
 * every frame, because grinding can carry the progress over the first star at any moment. Leaving
 * for sharpening goes through the GameScreenBase found on the same object, so the two components
 * must sit together.
 */
using Anvilory.Game.Contracts;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Screens.Game;

/// <summary>
/// The two-button layout of the game screen: backward and forward walk the blade's two sides; backward on the first
/// side leaves for the menu, forward on the second goes on to sharpening once the first star is reached. Main thread.
/// </summary>
public sealed class GameScreenBackwardForward : Behaviour
{
    /// <summary>The side being ground.</summary>
    public enum State
    {
        /// <summary>
        /// Neither click handler accepts this value, both throw on it; the state field starts at
        /// FirstSide and ChangeSide is called only with the two real sides.
        /// </summary>
        None = 0,
        FirstSide = 1,
        SecondSide = 2,
    }

    [SerializeField]
    private Button? backwardButton;

    [SerializeField]
    private Button? forwardButton;

    [SerializeField]
    private GameObject? forwardAvailableRoot;

    [SerializeField]
    private GameObject? forwardUnavailableRoot;

    private ILevelService? levelService;
    private State state = State.FirstSide;
    /// <summary>
    /// Created at the first OnEnable and kept, so that adding and removing use the same delegate
    /// and enabling again makes no new one.
    /// </summary>
    private Action? backwardHandler;
    private Action? forwardHandler;

    public State CurrentState => state;

    public Button? BackwardButton => backwardButton;

    public Button? ForwardButton => forwardButton;

    public GameObject? ForwardAvailableRoot => forwardAvailableRoot;

    public GameObject? ForwardUnavailableRoot => forwardUnavailableRoot;

    /// <summary>Sets the parts of a layout built in code.</summary>
    public void Configure(Button backward, Button forward, GameObject available, GameObject unavailable)
    {
        backwardButton = backward;
        forwardButton = forward;
        forwardAvailableRoot = available;
        forwardUnavailableRoot = unavailable;
    }

    /// <exception cref="InvalidOperationException">The side state is None.</exception>
    public void Backward_OnClick()
    {
        switch (state)
        {
            case State.FirstSide:
                GameManagerLink.SetGameState(GameStateType.Menu);
                break;
            case State.SecondSide:
                ChangeSide(State.FirstSide);
                break;
            default:
                throw new InvalidOperationException("The game screen has no side.");
        }
    }

    /// <exception cref="InvalidOperationException">The side state is None.</exception>
    public void Forward_OnClick()
    {
        switch (state)
        {
            case State.FirstSide:
                ChangeSide(State.SecondSide);
                break;
            case State.SecondSide:
                GetComponent<GameScreenBase>()!.GoToSharpening();
                break;
            default:
                throw new InvalidOperationException("The game screen has no side.");
        }
    }

    protected override void Awake() => levelService = ServicesHub.Instance.LevelService;

    protected override void OnEnable()
    {
        backwardHandler ??= Backward_OnClick;
        forwardHandler ??= Forward_OnClick;
        ScreenLayout.Listen(backwardButton, backwardHandler);
        ScreenLayout.Listen(forwardButton, forwardHandler);
    }

    protected override void OnDisable()
    {
        ScreenLayout.Unlisten(backwardButton, backwardHandler);
        ScreenLayout.Unlisten(forwardButton, forwardHandler);
    }

    protected override void Update()
    {
        // On the first side the forward look does not depend on progress, so there is nothing to
        // poll.
        if (state == State.SecondSide)
        {
            Refresh();
        }
    }

    private void ChangeSide(State side)
    {
        // Must be set before Refresh, which reads it to decide whether the star rule applies.
        state = side;
        ScreenLevel.Flip(Level);
        Refresh();
    }

    private void Refresh()
    {
        // Stays true on the first side, where forward only turns the blade. On the second side,
        // with a first threshold of 0.5, a progress of 0.49 gives false and 0.5 gives true.
        // Without a shape the progress is 0 and the threshold list is empty, which also gives
        // false.
        bool available = true;
        if (state == State.SecondSide)
        {
            var shape = ScreenLevel.GetShape(Level);
            available = ScreenLevel.IsFirstStarReached(ScreenLevel.GetProgress(shape), ScreenLevel.GetStarsProgress(shape));
        }

        ScreenLayout.ShowOneOf(forwardAvailableRoot, forwardUnavailableRoot, available);
    }

    /// <summary>
    /// Fetches the service on first use if Awake has not stored it yet, so callers here need no
    /// null check.
    /// </summary>
    private ILevelService Level => levelService ??= ServicesHub.Instance.LevelService;
}
