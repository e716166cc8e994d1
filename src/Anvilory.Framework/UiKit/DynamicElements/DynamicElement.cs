namespace Anvilory.Framework.UiKit.DynamicElements;

/// <summary>
/// A short UI animation described as template data: one tween per entry of <see cref="AnimationsSettings"/>, played as one
/// sequence, entries joined or appended in list order. Values are captured once, when the element is built. Scaled time;
/// main thread only.
/// </summary>
public sealed class DynamicElement : Behaviour, IAnimationTween
{
    [SerializeField]
    private List<TweenSettings> animationsSettings = [];

    [NonSerialized]
    private IAnimationTween?[]? animationTweens;

    [NonSerialized]
    private Sequence? tweensSequence;

    /// <summary>Raised when a sequence built by <see cref="Animate"/> completes.</summary>
    public event Action<DynamicElement>? OnSequenceComplete;

    public List<TweenSettings> AnimationsSettings => animationsSettings;

    public bool IsBuilt => animationTweens != null;

    /// <summary>The sequence built by the last <see cref="Animate"/>, or null.</summary>
    public Sequence? TweensSequence => tweensSequence;

    /// <summary>Builds the tween objects once, capturing each entry's current value.</summary>
    public void Initialize()
    {
        if (animationTweens != null)
        {
            return;
        }

        animationTweens = new IAnimationTween?[animationsSettings.Count];
        for (int i = 0; i < animationsSettings.Count; i++)
        {
            TweenSettings? entry = animationsSettings[i];
            animationTweens[i] = entry == null ? null : entry.type switch
            {
                TweenType.Move => new MoveAnimationTween(entry),
                TweenType.LocalMove => new LocalMoveAnimationTween(entry),
                TweenType.AnchoredMove => new AnchoredMoveAnimationTween(entry),
                TweenType.Rotate => new RotateAnimationTween(entry),
                TweenType.LocalRotate => new LocalRotateAnimationTween(entry),
                TweenType.Scale => new ScaleAnimationTween(entry),
                TweenType.Fade => new FadeAnimationTween(entry),
                TweenType.Color => new ColorAnimationTween(entry),
                _ => null,
            };
        }
    }

    /// <summary>A new sequence of every entry toward the given end, stored as <see cref="TweensSequence"/>; builds the element first when needed.</summary>
    public Sequence Animate(AnimationTargetValueType valueType)
    {
        Initialize();
        CompleteTweensOfTargets();
        Sequence sequence = Tweening.Sequence().SetTarget(GameObject);
        tweensSequence = sequence;
        for (int i = 0; i < animationTweens!.Length; i++)
        {
            if (animationTweens[i] is not IAnimationTween tween)
            {
                continue;
            }

            Tween part = tween.Animate(valueType);
            if (animationsSettings[i].joinType == JoinType.Join)
            {
                sequence.Join(part);
            }
            else
            {
                sequence.Append(part);
            }
        }

        sequence.OnComplete(() => OnSequenceComplete?.Invoke(this));
        return sequence;
    }

    Tween IAnimationTween.Animate(AnimationTargetValueType valueType) => Animate(valueType);

    /// <summary>Completes the element's own tweens, then sets every entry's value of the given end at once.</summary>
    public void ForceSetTargetValue(AnimationTargetValueType valueType)
    {
        Initialize();
        Tweening.Kill(GameObject, complete: true);
        foreach (IAnimationTween? tween in animationTweens!)
        {
            tween?.ForceSetTargetValue(valueType);
        }
    }

    /// <summary>Jumps to the start values and returns the sequence back to the target values.</summary>
    public Sequence StartAnimationFromStartValue()
    {
        ForceSetTargetValue(AnimationTargetValueType.Start);
        return Animate(AnimationTargetValueType.Target);
    }

    /// <summary>Kills the last sequence where it is, without completing it.</summary>
    public void Stop() => tweensSequence?.Kill();

    protected override void OnDisable() => CompleteTweensOfTargets();

    // The tweens aimed at an entry's object: those bound to the object itself, its transform, canvas group or image.
    private void CompleteTweensOfTargets()
    {
        foreach (TweenSettings? entry in animationsSettings)
        {
            GameObject? target = entry?.target;
            if (target == null)
            {
                continue;
            }

            Tweening.Kill(target, complete: true);
            Tweening.Kill(target.Transform, complete: true);
            if (target.GetComponent<CanvasGroup>() is CanvasGroup group)
            {
                Tweening.Kill(group, complete: true);
            }

            if (target.GetComponent<Image>() is Image image)
            {
                Tweening.Kill(image, complete: true);
            }
        }
    }
}
