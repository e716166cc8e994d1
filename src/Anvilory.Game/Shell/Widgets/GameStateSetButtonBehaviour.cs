using Anvilory.Game.Core.State;


namespace Anvilory.Game.Shell.Widgets;

/// <summary>A button that asks the game manager for one fixed state; listens only while enabled. Main thread.</summary>
public sealed class GameStateSetButtonBehaviour : Behaviour
{
    [SerializeField]
    private GameStateType gameStateType;

    [SerializeField]
    private Button? setButton;

    private Action? clickHandler;

    public GameStateType GameStateType => gameStateType;

    /// <summary>Sets the state and button of a behaviour built in code.</summary>
    public void Configure(GameStateType state, Button button)
    {
        gameStateType = state;
        setButton = button;
    }

    protected override void OnEnable()
    {
        clickHandler ??= () => GameManagerLink.SetGameState(gameStateType);
        if (setButton != null)
        {
            setButton.OnClick.AddListener(clickHandler);
        }
    }

    protected override void OnDisable()
    {
        if (setButton != null && clickHandler != null)
        {
            setButton.OnClick.RemoveListener(clickHandler);
        }
    }
}
