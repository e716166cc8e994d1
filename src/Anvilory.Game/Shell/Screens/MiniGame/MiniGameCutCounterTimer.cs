/*
 * Animates the clock's face and hand for the time configured for the current mini game. Awake puts
 * both at zero, StartTimer tweens them from there, and OnDestroy kills the sequence through its
 * target. It is display only: the time-out reaches the screen through MiniGameCutTimer.OnResult.
 */
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Screens.MiniGame;

/// <summary>The mini game's clock: the face fills and the hand turns once over the game's time. Main thread.</summary>
public sealed class MiniGameCutCounterTimer : Behaviour
{
    [SerializeField] private Image? timerMiddle;
    [SerializeField] private RectTransform? timerArrow;

    public Image? TimerMiddle => timerMiddle;

    public RectTransform? TimerArrow => timerArrow;

    /// <summary>Sets the parts of a clock built in code.</summary>
    public void Configure(Image middle, RectTransform arrow)
    {
        timerMiddle = middle;
        timerArrow = arrow;
    }

    /// <summary>
    /// Call it once per game: it starts from the parts' present values and does not stop an earlier
    /// sequence.
    /// </summary>
    public void StartTimer()
    {
        float duration = DataHub.Instance.Sliceable.GetMiniGameInfo(ServicesHub.Instance.PlayerDataService.CurrentMiniGameCut).Time;
        Sequence sequence = Tweening.Sequence().SetTarget(this);
        if (timerMiddle != null)
        {
            Image middle = timerMiddle;
            sequence.Append(Tweening.To(() => middle.FillAmount, f => middle.FillAmount = f, 1f, duration));
        }

        if (timerArrow != null)
        {
            // Join runs the hand alongside the fill, not after it. The turn is added to the
            // present angle, because -360 taken as a target angle is the same direction as 0.
            sequence.Join(timerArrow.DOLocalRotate(new Vector3(0f, 0f, -360f), duration, RotateMode.LocalAxisAdd));
        }
    }

    protected override void Awake()
    {
        if (timerMiddle != null)
        {
            timerMiddle.FillAmount = 0f;
        }

        if (timerArrow != null)
        {
            timerArrow.LocalEulerAngles = Vector3.Zero;
        }
    }

    protected override void OnDestroy() => Tweening.Kill(this);
}
