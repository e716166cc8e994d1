namespace Anvilory.Game.Shell.Screens.Game;

/// <summary>A star mark of the stars bar: its inner shine is the lit gold star. Lighting pops it in with an overshoot. Main thread.</summary>
public sealed class ProgressStar : Behaviour
{
    public const float PopSeconds = 0.3f;
    public const float PopFromScale = 0.4f;

    [SerializeField]
    private GameObject? innerShine;

    public GameObject? InnerShine => innerShine;

    public bool IsShining => innerShine != null && innerShine.ActiveSelf;

    /// <summary>Sets the shine of a star built in code.</summary>
    public void Configure(GameObject shine) => innerShine = shine;

    public void SetInnerShineActive(bool isActive)
    {
        if (innerShine == null || innerShine.ActiveSelf == isActive)
        {
            return;
        }

        innerShine.SetActive(isActive);
        Tweening.Kill(this);
        innerShine.Transform.LocalScale = Vector3.One;
        if (isActive)
        {
            innerShine.Transform.LocalScale = new Vector3(PopFromScale);
            innerShine.Transform.DOScale(1f, PopSeconds).SetEase(Ease.OutBack).SetTarget(this);
        }
    }

    protected override void OnDestroy() => Tweening.Kill(this);
}
