using Anvilory.Game.Contracts;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Cut;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Core.Cut;

/// <summary>
/// The mini game's countdown in scaled time; at zero it waits a pause, then stops the mini game and raises
/// <see cref="OnResult"/> once. Main thread.
/// </summary>
public sealed class MiniGameCutTimer : Behaviour
{
    public const float PauseShowResult = 3f;

    private static Action? onResult;

    private IGameManagerLink? gameManager;
    private ITimeService? timeService;
    private MiniGameCut? miniGameCut;
    private float timerShowResult = PauseShowResult;

    /// <summary>Raised once when the pause after the time-out ends, after the mini game has stopped.</summary>
    public static event Action? OnResult
    {
        add => onResult += value;
        remove => onResult -= value;
    }

    /// <summary>Remaining seconds.</summary>
    public float Time { get; set; }

    public bool IsStart { get; set; }

    /// <summary>Seconds left of the pause after the time-out.</summary>
    public float TimerShowResult => timerShowResult;

    internal static void ResetEvents() => onResult = null;

    protected override void Awake()
    {
        gameManager = GameManagerLink.Current;
        ServicesHub hub = ServicesHub.Instance;
        timeService = hub.TimeService;
        miniGameCut = hub.CutService.MiniGameCut;
    }

    protected override void Update()
    {
        IGameManagerLink? manager = gameManager ?? GameManagerLink.Current;
        if (!IsStart || manager == null || manager.GameState != GameStateType.MiniGameCut)
        {
            return;
        }

        float dt = timeService!.DeltaTime();
        if (Time - dt > 0f)
        {
            Time -= dt;
            return;
        }

        Time = 0f;
        timerShowResult -= dt;
        if (timerShowResult <= 0f)
        {
            miniGameCut?.Stop();
            onResult?.Invoke();
        }
    }
}
