namespace Anvilory.Game.Shell.Ads;

/// <summary>The decline button beside an ad button: it fades in after a delay and cannot be pressed before. Main thread.</summary>
public sealed class NoThanksButton : Behaviour
{
    public const float FadeSeconds = 0.15f;

    [SerializeField] private float showDelay = 1.5f;
    [SerializeField] private CanvasGroup? noThanksCanvasGroup;
    [SerializeField] private Button? noThanksButton;

    public Button? Button => noThanksButton;

    public CanvasGroup? CanvasGroup => noThanksCanvasGroup;

    public float ShowDelay => showDelay;

    /// <summary>Sets the parts of a widget built in code.</summary>
    public void Configure(float delay, CanvasGroup group, Button button)
    {
        showDelay = delay;
        noThanksCanvasGroup = group;
        noThanksButton = button;
    }

    public void AddListener(Action callback) => noThanksButton?.OnClick.AddListener(callback);

    public void RemoveListener(Action callback) => noThanksButton?.OnClick.RemoveListener(callback);

    /// <summary>Hides it at once; when visible, fades it in after the delay and makes it pressable once the fade ends.</summary>
    public void SetVisible(bool isVisible)
    {
        if (noThanksCanvasGroup == null)
        {
            return;
        }

        CanvasGroup group = noThanksCanvasGroup;
        Tweening.Kill(group, complete: true);
        group.Alpha = 0f;
        group.Interactable = false;
        if (isVisible)
        {
            Tweening.To(() => group.Alpha, a => group.Alpha = a, 1f, FadeSeconds)
                .SetDelay(showDelay)
                .SetEase(Ease.Linear)
                .SetTarget(group)
                .OnComplete(() => group.Interactable = true);
        }
    }

    protected override void OnDestroy()
    {
        if (noThanksCanvasGroup != null)
        {
            Tweening.Kill(noThanksCanvasGroup);
        }
    }
}
