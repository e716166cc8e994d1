namespace Anvilory.Game.Shell.Toasts;

/// <summary>One exclamation bubble: starts at zero scale, pops in, holds and pops out (1.5 s of scaled time). Main thread.</summary>
public sealed class Toast : Behaviour
{
    public const float PopInSeconds = 0.2f;
    public const float HoldSeconds = 1f;
    public const float PopOutSeconds = 0.3f;

    [SerializeField]
    private Text? label;

    public string Phrase => label != null ? label.Value : string.Empty;

    /// <summary>Sets the label of a toast built in code.</summary>
    public void Configure(Text toastLabel) => label = toastLabel;

    public void SetText(string text)
    {
        if (label != null)
        {
            label.Value = text;
        }
    }

    /// <summary>The pop-in, hold and pop-out sequence; its target is the toast.</summary>
    public Sequence Show() => Tweening.Sequence()
        .Append(Transform.DOScale(1f, PopInSeconds).SetEase(Ease.OutBack))
        .AppendInterval(HoldSeconds)
        .Append(Transform.DOScale(0f, PopOutSeconds))
        .SetTarget(this);

    protected override void Awake() => Transform.LocalScale = Vector3.Zero;

    protected override void OnDestroy() => Tweening.Kill(this);
}
