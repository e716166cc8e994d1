namespace Anvilory.Game.Shell.Widgets;

/// <summary>
/// The game's press-to-scale buttons: pointer down tweens to one scale, pointer up or exit to another, each from the
/// current scale. Depth follows width. Scaled time; main thread.
/// </summary>
public sealed class ButtonScaleBehaviour : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    [SerializeField]
    private ScaleData pointerDownScale = new() { ease = Ease.OutSine, duration = 0.08f, scale = new Vector2(0.92f) };

    [SerializeField]
    private ScaleData pointerUpScale = new() { ease = Ease.OutBack, duration = 0.15f, scale = Vector2.One };

    /// <summary>Sets the press and release motion of a button built in code.</summary>
    public void Configure(ScaleData down, ScaleData up)
    {
        ArgumentNullException.ThrowIfNull(down);
        ArgumentNullException.ThrowIfNull(up);
        pointerDownScale = down;
        pointerUpScale = up;
    }

    public void OnPointerDown(PointerEventData eventData) => ScaleTo(pointerDownScale);

    public void OnPointerUp(PointerEventData eventData) => ScaleTo(pointerUpScale);

    public void OnPointerExit(PointerEventData eventData) => ScaleTo(pointerUpScale);

    protected override void OnDestroy() => Tweening.Kill(Transform);

    private void ScaleTo(ScaleData data)
    {
        Tweening.Kill(Transform);
        Transform.DOScale(new Vector3(data.scale.X, data.scale.Y, data.scale.X), data.duration).SetEase(data.ease);
    }

    /// <summary>One scale step: target width and height, seconds and ease.</summary>
    [Serializable]
    public sealed class ScaleData
    {
        public Ease ease;
        public float duration;
        public Vector2 scale;
    }
}
