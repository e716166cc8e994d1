namespace Anvilory.Engine.UI.Drawing;

/// <summary>
/// Base of everything the UI draws: a colour, whether pointers can hit it, and a cross-fade tint and alpha (what
/// selectable transitions and toggles animate, kept apart from <see cref="Color"/>). Draws only under an enabled canvas.
/// Cross-fades run on scaled or unscaled time and are evaluated when read.
/// </summary>
public abstract class Graphic : UiBehaviour
{
    [SerializeField]
    private Color color = Color.White;

    [SerializeField]
    private bool raycastTarget = true;

    private Fade<Color> tintFade = new(Color.White);
    private Fade<float> alphaFade = new(1f);

    public Color Color
    {
        get => color;
        set => color = value;
    }

    /// <summary>Whether pointer events can land on this graphic (its alpha does not matter).</summary>
    public bool RaycastTarget
    {
        get => raycastTarget;
        set => raycastTarget = value;
    }

    /// <summary>The nearest canvas above, or null.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>(true);

    /// <summary>The current cross-fade tint, multiplied into the drawn colour.</summary>
    public Color CrossFadeTint => tintFade.Value(Color.LerpUnclamped);

    /// <summary>The current cross-fade alpha, multiplied into the drawn alpha.</summary>
    public float CrossFadeAlphaValue => alphaFade.Value(float.Lerp);

    /// <summary>The texture the graphic draws, or null for a plain colour.</summary>
    public virtual Texture2D? MainTexture => null;

    /// <summary>Fades the tint to a colour over seconds (0: at once); with useAlpha false the tint's alpha is kept.</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha)
    {
        Color current = CrossFadeTint;
        if (!useAlpha)
        {
            target.A = current.A;
        }

        tintFade = Fade<Color>.Start(current, target, duration, ignoreTimeScale);
    }

    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale) =>
        alphaFade = Fade<float>.Start(CrossFadeAlphaValue, alpha, duration, ignoreTimeScale);

    /// <summary>Asks for a layout pass (layout runs every UI pass, so this only marks the owner for rebuild).</summary>
    public void SetLayoutDirty() => LayoutRebuilder.MarkLayoutForRebuild(RectTransform);

    /// <summary>Kept for callers that flag a redraw; the UI redraws every frame.</summary>
    public void SetAllDirty()
    {
    }

    /// <summary>Sets the rect to the natural size of what the graphic shows (nothing for graphics without one).</summary>
    public virtual void SetNativeSize()
    {
    }

    /// <summary>Whether a point in local canvas units (the pivot at the origin) hits the graphic; the rect test has already passed.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 localPoint) => true;

    /// <summary>Adds what the graphic draws this frame; coordinates are local canvas units with the pivot at the origin.</summary>
    protected internal abstract void Populate(UiDrawContext context);

    private readonly struct Fade<T>
    {
        private readonly T from;
        private readonly T to;
        private readonly double start;
        private readonly float duration;
        private readonly bool unscaled;

        public Fade(T value)
        {
            from = to = value;
            start = 0;
            duration = 0;
            unscaled = true;
        }

        private Fade(T from, T to, double start, float duration, bool unscaled)
        {
            this.from = from;
            this.to = to;
            this.start = start;
            this.duration = duration;
            this.unscaled = unscaled;
        }

        public static Fade<T> Start(T from, T to, float duration, bool unscaled) =>
            new(from, to, unscaled ? Time.UnscaledTimeAsDouble : Time.ScaledTimeAsDouble, Math.Max(0f, duration), unscaled);

        public T Value(Func<T, T, float, T> lerp)
        {
            if (duration <= 0f)
            {
                return to;
            }

            double now = unscaled ? Time.UnscaledTimeAsDouble : Time.ScaledTimeAsDouble;
            float t = (float)Math.Clamp((now - start) / duration, 0.0, 1.0);
            return t >= 1f ? to : lerp(from, to, t);
        }
    }
}
