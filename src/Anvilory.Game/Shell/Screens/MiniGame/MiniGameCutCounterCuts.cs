/*
 * Writes each number raised by the static SwordCut.OnCutNumberChanged into the label and answers
 * it with scale tweens on its own Transform. showSequence is the state: while it is null the next
 * hit scales the counter in, otherwise the hit restarts the hold and plays a bounce. When a hold
 * runs out, its callback clears the field and starts the scale-out. The sequences are targeted at
 * this and the plain scale tweens run on the Transform, so OnDestroy kills by both.
 */
using System.Globalization;
using Anvilory.Game.Core.Cut;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Screens.MiniGame;

/// <summary>The mini game's hit counter: it scales in on a hit, bounces on further hits and scales out after a while. Main thread.</summary>
public sealed class MiniGameCutCounterCuts : Behaviour
{
    public const float ShowSeconds = 0.3f;
    /// <summary>
    /// Counted from the last hit, scale-in included: after a single hit the counter stands at full
    /// size for about 2.7 s and is gone at about 3.2 s.
    /// </summary>
    public const float HoldSeconds = 3f;
    public const float HideSeconds = 0.2f;
    public const float BounceScale = 1.2f;
    public const float BounceUpSeconds = 0.2f;
    public const float BounceDownSeconds = 0.3f;

    [SerializeField] private bool isShowOnStart;
    [SerializeField] private Text? counterText;

    private Sequence? showSequence;
    private Sequence? bounceSequence;
    private Action<int>? handler;

    public Text? CounterText => counterText;

    public bool IsShowing => showSequence != null;

    /// <summary>Sets the parts of a counter built in code.</summary>
    public void Configure(Text text, bool showOnStart)
    {
        counterText = text;
        isShowOnStart = showOnStart;
    }

    protected override void Awake()
    {
        SwordCut? cut = ServicesHub.Instance.CutService.SwordCut;
        SetText(cut != null ? cut.CutNumber : 0);
        Transform.LocalScale = isShowOnStart ? Vector3.One : Vector3.Zero;
    }

    protected override void OnEnable()
    {
        handler ??= OnCutNumberChanged;
        // The event is static, so a subscription left behind would keep this object reachable and
        // called; OnDisable removes it.
        SwordCut.OnCutNumberChanged += handler;
    }

    protected override void OnDisable() => SwordCut.OnCutNumberChanged -= handler;

    protected override void OnDestroy()
    {
        Tweening.Kill(this);
        Tweening.Kill(Transform);
    }

    private void OnCutNumberChanged(int cutNumber)
    {
        SetText(cutNumber);
        if (showSequence == null)
        {
            // A scale-out still running is finished first, or it would pull the scale to 0 against
            // the new scale-in.
            Tweening.Kill(Transform, complete: true);
            Transform.DOScale(1f, ShowSeconds).SetEase(Ease.Linear);
            showSequence = StartHold(HoldSeconds);
            return;
        }

        // A further hit keeps the counter up for another full hold.
        showSequence.Kill();
        showSequence = StartHold(HoldSeconds);
        // Completing the old bounce puts the scale at its end value of 1, so rapid hits each
        // bounce from full size.
        bounceSequence?.Complete();
        bounceSequence?.Kill();
        bounceSequence = Tweening.Sequence().SetTarget(this)
            .Append(Transform.DOScale(BounceScale, BounceUpSeconds).SetEase(Ease.OutElastic))
            .Append(Transform.DOScale(1f, BounceDownSeconds).SetEase(Ease.Linear));
    }

    private Sequence StartHold(float seconds)
    {
        Sequence hold = Tweening.Sequence().SetTarget(this).AppendInterval(seconds);
        hold.OnComplete(() =>
        {
            // Cleared before the scale-out, so a hit during those 0.2 s scales the counter in
            // again instead of bouncing a shrinking one.
            showSequence = null;
            Tweening.Kill(Transform, complete: true);
            Transform.DOScale(0f, HideSeconds).SetEase(Ease.Linear);
        });
        return hold;
    }

    private void SetText(int value)
    {
        if (counterText != null)
        {
            counterText.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
