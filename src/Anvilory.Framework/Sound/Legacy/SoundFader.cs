namespace Anvilory.Framework.Sound.Legacy;

/// <summary>
/// A volume factor moving from an initial to a target value over a duration. It never advances by itself: the owning
/// sound object writes <see cref="Elapsed"/> (seconds). A fade started while another runs continues from the current value.
/// </summary>
public sealed class SoundFader
{
    private float fadeDuration;
    private float initialValue = 1f;
    private float targetValue = 1f;

    /// <summary>Seconds into the current fade.</summary>
    public float Elapsed { get; set; }

    public bool IsFading => Elapsed < fadeDuration;

    /// <summary>The current factor, 0..1.</summary>
    public float Fade
    {
        get
        {
            float value = fadeDuration <= 0f
                ? targetValue
                : initialValue + ((targetValue - initialValue) * Math.Clamp(Elapsed / fadeDuration, 0f, 1f));
            return Math.Clamp(value, 0f, 1f);
        }
    }

    public void FadeIn(float time) => Begin(time, IsFading ? Fade : 0f, 1f);

    public void FadeOut(float time) => Begin(time, IsFading ? Fade : 1f, 0f);

    public void Reset()
    {
        fadeDuration = 0f;
        initialValue = 1f;
        targetValue = 1f;
        Elapsed = 0f;
    }

    private void Begin(float time, float start, float target)
    {
        fadeDuration = time;
        initialValue = start;
        targetValue = target;
        Elapsed = 0f;
    }
}
