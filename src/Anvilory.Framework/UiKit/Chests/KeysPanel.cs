using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts;
using Anvilory.Framework.UiKit.Screens;
using Anvilory.Framework.UiKit.Tweens;

namespace Anvilory.Framework.UiKit.Chests;

/// <summary>
/// The chest room's remaining keys as icons that grow in one after another and shrink out as they are spent. Keys are
/// the statistics service's persisted key counter. Animations run in unscaled time, bound to the panel. Main thread only.
/// </summary>
public class KeysPanel : Behaviour
{
    public CanvasGroup? canvasGroup;
    public Image[] keyIcons = [];
    public ParticleSystem[] keyEffects = [];
    public AnimationCurve? keysScaleUpCurve;
    public float keysScaleUpDuration = 0.3f;
    public AnimationCurve? keysScaleDownCurve;
    public float keysScaleDownDuration = 0.3f;
    public float keysTimeOffset = 0.1f;
    public AnimationCurve? fadeInCurve;
    public float fadeInDuration = 0.15f;
    public AnimationCurve? fadeOutCurve;
    public float fadeOutDuration = 0.15f;

    protected int activeKeysCount;
    protected IStatisticsManager? statisticsManager;

    /// <summary>Key icons shown now.</summary>
    public int ActiveKeysCount => activeKeysCount;

    protected IStatisticsManager? StatisticsManager => statisticsManager ??= Services.GetService<IStatisticsManager>();

    private int KeysCount => StatisticsManager?.CurrentKeysCount ?? 0;

    /// <summary>Fades in, then grows one icon per key held now; the callback runs when done.</summary>
    public void Show(Action? callback = null)
    {
        activeKeysCount = 0;
        Reset();
        ShowAnimation().OnComplete(() => callback?.Invoke());
    }

    /// <summary>Shrinks the shown keys, then fades out and resets; the callback runs when done.</summary>
    public void Hide(Action? callback = null) => HideAnimation().OnComplete(() =>
    {
        Reset();
        callback?.Invoke();
    });

    public void Reset()
    {
        if (canvasGroup != null)
        {
            canvasGroup.Alpha = 0f;
        }

        ResetKeys();
    }

    public void ResetKeys()
    {
        foreach (Image key in keyIcons)
        {
            if (key != null)
            {
                key.GameObject.SetActive(true);
                key.Transform.LocalScale = Vector3.Zero;
            }
        }
    }

    /// <summary>Takes one key from the counter and shrinks the last shown icon; false when no key is held.</summary>
    public bool TrySpendKey()
    {
        IStatisticsManager? statistics = StatisticsManager;
        if (statistics == null || statistics.CurrentKeysCount <= 0)
        {
            return false;
        }

        statistics.CurrentKeysCount--;
        TryHideLastKey();
        return true;
    }

    public bool TryHideLastKey()
    {
        if (activeKeysCount < 1)
        {
            return false;
        }

        activeKeysCount--;
        if (activeKeysCount < keyIcons.Length)
        {
            KeyScaleDownAnimation(keyIcons[activeKeysCount]).SetUpdate(true).SetTarget(this);
        }

        return true;
    }

    public Tween FadeInAnimation() => Fade(1f, fadeInDuration, fadeInCurve);

    public Tween FadeOutAnimation() => Fade(0f, fadeOutDuration, fadeOutCurve);

    public Tween KeyScaleUpAnimation(Image key) => key.Transform.DOScale(1f, keysScaleUpDuration).EaseBy(keysScaleUpCurve).SetTarget(this);

    public Tween KeyScaleDownAnimation(Image key) => key.Transform.DOScale(0f, keysScaleDownDuration).EaseBy(keysScaleDownCurve).SetTarget(this);

    public Sequence ShowAnimation() => NewSequence().Append(FadeInAnimation()).Append(KeysShowingAnimation());

    public Sequence HideAnimation() => NewSequence().Append(KeysHidingAnimation()).Append(FadeOutAnimation());

    /// <summary>Grows one icon per key held when the animation is built, <see cref="keysTimeOffset"/> apart.</summary>
    public Sequence KeysShowingAnimation()
    {
        Sequence sequence = NewSequence();
        activeKeysCount = Math.Clamp(KeysCount, 0, keyIcons.Length);
        for (int i = 0; i < activeKeysCount; i++)
        {
            int index = i;
            sequence.Insert(keysTimeOffset * i, KeyScaleUpAnimation(keyIcons[i]).OnComplete(() =>
            {
                if (index < keyEffects.Length && keyEffects[index] != null)
                {
                    keyEffects[index].Play();
                }
            }));
        }

        return sequence;
    }

    /// <summary>Shrinks the shown icons, the last one first, <see cref="keysTimeOffset"/> apart.</summary>
    public Sequence KeysHidingAnimation()
    {
        Sequence sequence = NewSequence();
        for (int i = 0; i < activeKeysCount; i++)
        {
            sequence.Insert(keysTimeOffset * i, KeyScaleDownAnimation(keyIcons[activeKeysCount - 1 - i]));
        }

        activeKeysCount = 0;
        return sequence;
    }

    protected override void OnDestroy() => Tweening.Kill(this);

    private Sequence NewSequence() => Tweening.Sequence().SetUpdate(true).SetTarget(this);

    private Tween Fade(float alpha, float duration, AnimationCurve? curve)
    {
        if (canvasGroup == null)
        {
            return NewSequence().AppendInterval(duration);
        }

        return canvasGroup.DOFade(alpha, duration).EaseBy(curve).SetTarget(this);
    }
}
