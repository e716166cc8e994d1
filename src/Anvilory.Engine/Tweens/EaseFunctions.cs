/*
 * Turns an ease code and a normalized time into progress through one stateless switch. Evaluate
 * clamps the time, computes the polynomial, sine, exponential, circular and Back curves in place,
 * and hands Elastic, Bounce and Flash to helpers. In and InOut Bounce are mirrored or halved from
 * the Out form, while the Flash variants bend time before running the same triangle wave. The only
 * outside input is the default ease that Unset resolves to.
 */
namespace Anvilory.Engine.Tweens;

/// <summary>
/// The ease curves: normalized time in [0, 1] to progress, 0 at the start and 1 at the end (Elastic and Back overshoot).
/// The optional parameters take NaN for each ease's own default.
/// </summary>
public static class EaseFunctions
{
    /// <summary>How far Back eases pull past their ends.</summary>
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>Elastic amplitude; below 1 counts as 1.</summary>
    public const float DefaultAmplitude = 1f;

    /// <summary>Elastic period in normalized time (InOutElastic uses 1.5 times this).</summary>
    public const float DefaultPeriod = 0.3f;

    /// <summary>How many times a Flash ease reaches the end value.</summary>
    public const int DefaultFlashes = 3;

    private const float HalfPi = MathF.PI / 2f;
    private const float TwoPi = MathF.PI * 2f;

    /// <summary>
    /// Progress of <paramref name="ease"/> at <paramref name="t"/> (clamped to [0, 1]). <paramref name="overshootOrAmplitude"/> is the
    /// Back overshoot, the Elastic amplitude or the Flash count; <paramref name="period"/> is the Elastic period or the Flash decay
    /// (0 to 1: how much shallower each return is). <see cref="Ease.Unset"/> uses <see cref="Tweening.DefaultEase"/>;
    /// <see cref="Ease.CustomCurve"/> without a curve is linear.
    /// </summary>
    public static float Evaluate(Ease ease, float t, float overshootOrAmplitude = float.NaN, float period = float.NaN)
    {
        t = Math.Clamp(t, 0f, 1f);
        // Only the Back eases use this value. Elastic and Flash get the raw argument, because NaN
        // means a different default there.
        float s = float.IsNaN(overshootOrAmplitude) ? DefaultOvershoot : overshootOrAmplitude;
        switch (ease)
        {
            case Ease.Unset:
                // A default that is itself Unset would recurse without end, so it counts as
                // linear.
                return Tweening.DefaultEase == Ease.Unset ? t : Evaluate(Tweening.DefaultEase, t, overshootOrAmplitude, period);
            case Ease.Linear:
            case Ease.CustomCurve:
                return t;
            case Ease.InSine:
                return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine:
                return MathF.Sin(t * HalfPi);
            case Ease.InOutSine:
                return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InQuad:
                return t * t;
            case Ease.OutQuad:
                return 1f - (1f - t) * (1f - t);
            case Ease.InOutQuad:
                // The second half mirrors the first around the midpoint: 0.25 gives 0.125 and 0.75
                // gives 0.875.
                return t < 0.5f ? 2f * t * t : 1f - Pow(-2f * t + 2f, 2) / 2f;
            case Ease.InCubic:
                return t * t * t;
            case Ease.OutCubic:
                return 1f - Pow(1f - t, 3);
            case Ease.InOutCubic:
                // The factor is 2 to the power (degree - 1), so both halves meet at 0.5: here 4 *
                // 0.125. The quartic uses 8 and the quintic 16 for the same reason.
                return t < 0.5f ? 4f * t * t * t : 1f - Pow(-2f * t + 2f, 3) / 2f;
            case Ease.InQuart:
                return Pow(t, 4);
            case Ease.OutQuart:
                return 1f - Pow(1f - t, 4);
            case Ease.InOutQuart:
                return t < 0.5f ? 8f * Pow(t, 4) : 1f - Pow(-2f * t + 2f, 4) / 2f;
            case Ease.InQuint:
                return Pow(t, 5);
            case Ease.OutQuint:
                return 1f - Pow(1f - t, 5);
            case Ease.InOutQuint:
                return t < 0.5f ? 16f * Pow(t, 5) : 1f - Pow(-2f * t + 2f, 5) / 2f;
            case Ease.InExpo:
                // The formula gives 2^-10, about 0.001, at time 0, so the start is returned
                // exactly. OutExpo needs the same care at its end.
                return t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo:
                return t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                if (t <= 0f || t >= 1f)
                {
                    return t;
                }

                return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
            case Ease.InCirc:
                return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc:
                return MathF.Sqrt(1f - (t - 1f) * (t - 1f));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                    : (MathF.Sqrt(1f - Pow(-2f * t + 2f, 2)) + 1f) / 2f;
            case Ease.InElastic:
            case Ease.OutElastic:
            case Ease.InOutElastic:
                return Elastic(ease, t, overshootOrAmplitude, period);
            case Ease.InBack:
                // Negative until t passes s / (s + 1), about 0.63 by default; at 0.5 the result is
                // about -0.088.
                return (s + 1f) * t * t * t - s * t * t;
            case Ease.OutBack:
                // Equals 1 minus InBack at 1 - t, so it overshoots the end by as much as InBack
                // dips below the start.
                return 1f + (s + 1f) * Pow(t - 1f, 3) + s * Pow(t - 1f, 2);
            case Ease.InOutBack:
            {
                // Each half is drawn at half height, which would shrink the pull. Scaling 1.70158
                // to about 2.595 keeps it near 10% of the whole range, as in the one-sided eases.
                float s2 = s * 1.525f;
                return t < 0.5f
                    ? Pow(2f * t, 2) * ((s2 + 1f) * 2f * t - s2) / 2f
                    : (Pow(2f * t - 2f, 2) * ((s2 + 1f) * (2f * t - 2f) + s2) + 2f) / 2f;
            }
            case Ease.InBounce:
                return 1f - OutBounce(1f - t);
            case Ease.OutBounce:
                return OutBounce(t);
            case Ease.InOutBounce:
                return t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f;
            case Ease.Flash:
                return FlashWave(t, overshootOrAmplitude, period);
            case Ease.InFlash:
                // Squaring the time slows the early flashes. At 0.5 the wave is read at 0.25,
                // which with three flashes and no decay gives 0.75.
                return FlashWave(t * t, overshootOrAmplitude, period);
            case Ease.OutFlash:
                return FlashWave(1f - (1f - t) * (1f - t), overshootOrAmplitude, period);
            case Ease.InOutFlash:
                return FlashWave(Evaluate(Ease.InOutQuad, t), overshootOrAmplitude, period);
            case Ease.InternalZero:
                // Even time 0 yields the end value.
                return 1f;
            default:
                throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease code.");
        }
    }

    /// <summary>
    /// Repeated multiplication keeps the sign of a negative base, which OutBack relies on when it
    /// cubes t - 1.
    /// </summary>
    private static float Pow(float x, int n)
    {
        float r = 1f;
        for (int i = 0; i < n; i++)
        {
            r *= x;
        }

        return r;
    }

    private static float OutBounce(float t)
    {
        // 7.5625 is 2.75 squared, so the first parabola reaches exactly 1 at t = 1 / 2.75, where
        // the next arc begins.
        const float n1 = 7.5625f;
        const float d1 = 2.75f;
        if (t < 1f / d1)
        {
            return n1 * t * t;
        }

        if (t < 2f / d1)
        {
            // Centres the arc on its lowest point, midway between 1 / 2.75 and 2 / 2.75. It dips
            // to 0.75 there and is back at 1 on both edges; the later arcs dip to 0.9375 and
            // 0.984375.
            t -= 1.5f / d1;
            return n1 * t * t + 0.75f;
        }

        if (t < 2.5f / d1)
        {
            t -= 2.25f / d1;
            return n1 * t * t + 0.9375f;
        }

        t -= 2.625f / d1;
        return n1 * t * t + 0.984375f;
    }

    private static float Elastic(Ease ease, float t, float amplitude, float period)
    {
        // Returns the ends exactly, free of rounding in the sine and power terms.
        if (t <= 0f || t >= 1f)
        {
            return t;
        }

        // A period of zero would divide by zero in the sine argument, so non-positive values also
        // take the default.
        float p = float.IsNaN(period) || period <= 0f
            ? (ease == Ease.InOutElastic ? DefaultPeriod * 1.5f : DefaultPeriod)
            : period;
        // Asin below needs 1 / a to be at most 1, hence the lower limit on the amplitude.
        float a = float.IsNaN(amplitude) || amplitude < 1f ? DefaultAmplitude : amplitude;
        // Phase offset that makes the wave start or end on the right value. With amplitude 1 it is
        // a quarter period, so OutElastic's sine is -1 at time 0 and the result is 0.
        float shift = p / TwoPi * MathF.Asin(1f / a);
        switch (ease)
        {
            case Ease.InElastic:
                return -(a * MathF.Pow(2f, 10f * (t - 1f)) * MathF.Sin((t - 1f - shift) * TwoPi / p));
            case Ease.OutElastic:
                return a * MathF.Pow(2f, -10f * t) * MathF.Sin((t - shift) * TwoPi / p) + 1f;
            default:
            {
                // Maps time to -1..1: the swing grows up to the middle and decays after it. At u =
                // 0 the wave is -1, and both branches give 0.5.
                float u = 2f * t - 1f;
                float wave = a * MathF.Sin((u - shift) * TwoPi / p);
                return u < 0f
                    ? -0.5f * MathF.Pow(2f, 10f * u) * wave
                    : 0.5f * MathF.Pow(2f, -10f * u) * wave + 1f;
            }
        }
    }

    // A triangle wave between the start and the end value that reaches the end `flashes` times and ends there.
    private static float FlashWave(float t, float flashesValue, float decayValue)
    {
        int flashes = float.IsNaN(flashesValue) ? DefaultFlashes : Math.Max(1, (int)MathF.Round(flashesValue));
        float decay = float.IsNaN(decayValue) ? 0f : Math.Clamp(decayValue, 0f, 1f);
        // Each flash is a rise, with a fall between neighbours: three flashes make 3 + 2 = 5
        // segments.
        int segments = 2 * flashes - 1;
        float x = t * segments;
        // At t = 1 the index would be one past the last segment; the cap keeps it there with f =
        // 1, so the wave ends at 1.
        int segment = Math.Min((int)x, segments - 1);
        float f = x - segment;
        if (segment % 2 == 0)
        {
            // Even segments rise from where the previous fall stopped. With decay 0.5, segment 2
            // starts at 0.5 and segment 4 at 0.75.
            float low = segment == 0 ? 0f : 1f - MathF.Pow(1f - decay, segment / 2);
            return low + (1f - low) * f;
        }

        // Odd segments fall from 1 by this depth: 0.5 and then 0.25 for decay 0.5. Decay 0 falls
        // all the way to the start, and decay 1 stays at the end value.
        float depth = MathF.Pow(1f - decay, (segment + 1) / 2);
        return 1f - depth * f;
    }
}
