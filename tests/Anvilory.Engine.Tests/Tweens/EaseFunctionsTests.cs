/*
 * Checks the easing curves against fixed numbers, so a changed formula or a renumbered Ease member
 * shows up at once. The main theory casts stored codes to Ease and tests one or two inner points
 * plus both ends. The others cover the optional curve parameters and the fallback used for
 * Ease.Unset.
 */
using Anvilory.Engine.Tweens;

namespace Anvilory.Engine.Tests.Tweens;

public class EaseFunctionsTests
{
    // Ease code as stored in data, normalized time, expected progress.
    [Theory]
    [InlineData(1, 0.5f, 0.5f)]
    [InlineData(2, 0.5f, 0.292893f)]
    [InlineData(3, 0.5f, 0.707107f)]
    [InlineData(4, 0.25f, 0.146447f)]
    [InlineData(5, 0.5f, 0.25f)]
    [InlineData(6, 0.5f, 0.75f)]
    [InlineData(7, 0.25f, 0.125f)]
    [InlineData(7, 0.75f, 0.875f)]
    [InlineData(8, 0.5f, 0.125f)]
    [InlineData(9, 0.5f, 0.875f)]
    [InlineData(10, 0.25f, 0.0625f)]
    [InlineData(11, 0.5f, 0.0625f)]
    [InlineData(12, 0.5f, 0.9375f)]
    [InlineData(13, 0.25f, 0.03125f)]
    [InlineData(14, 0.5f, 0.03125f)]
    [InlineData(15, 0.5f, 0.96875f)]
    [InlineData(16, 0.25f, 0.015625f)]
    [InlineData(17, 0.5f, 0.03125f)]
    [InlineData(18, 0.5f, 0.96875f)]
    [InlineData(19, 0.25f, 0.015625f)]
    [InlineData(20, 0.5f, 0.133975f)]
    [InlineData(21, 0.5f, 0.866025f)]
    [InlineData(22, 0.25f, 0.066987f)]
    [InlineData(23, 0.5f, -0.015625f)]
    [InlineData(24, 0.5f, 1.015625f)]
    [InlineData(25, 0.25f, 0.011969f)]
    [InlineData(25, 0.5f, 0.5f)]
    [InlineData(26, 0.5f, -0.087698f)]
    [InlineData(27, 0.5f, 1.087697f)]
    [InlineData(28, 0.25f, -0.099682f)]
    [InlineData(28, 0.75f, 1.099682f)]
    [InlineData(29, 0.5f, 0.234375f)]
    [InlineData(30, 0.5f, 0.765625f)]
    [InlineData(31, 0.25f, 0.117188f)]
    [InlineData(31, 0.75f, 0.882813f)]
    [InlineData(32, 0.5f, 0.5f)]
    [InlineData(33, 0.5f, 0.75f)]
    [InlineData(34, 0.5f, 0.25f)]
    [InlineData(35, 0.5f, 0.5f)]
    [InlineData(36, 0.5f, 1f)]
    public void Eases_match_the_table_between_their_ends(int code, float t, float expected)
    {
        // The codes are cast from plain numbers because data stores them that way, so the numeric
        // values of Ease must not change. Rows tested at both 0.25 and 0.75 add up to 1, such as
        // 0.125 and 0.875 for code 7, which shows the curve is symmetric about its middle.
        var ease = (Ease)code;
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 4);
        // InternalZero already stands at 1 at time 0; the other listed eases start at 0.
        Assert.Equal(ease == Ease.InternalZero ? 1f : 0f, EaseFunctions.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f), 5);
    }

    /// <summary>
    /// The OutElastic value equals 1 + 2 × 2^-2.5 × sin 150°. With an overshoot of 0, InBack
    /// becomes a plain cube, 0.5³ = 0.125, and the NaN period would spoil that result if the curve
    /// used it.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutElastic, 0.25f, 2f, 0.5f, 1.176777f)]
    [InlineData(Ease.Flash, 0.5f, 2f, 0.5f, 0.75f)]
    [InlineData(Ease.InBack, 0.5f, 0f, float.NaN, 0.125f)]
    public void Ease_parameters_shape_the_curve(Ease ease, float t, float overshootOrAmplitude, float period, float expected) =>
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t, overshootOrAmplitude, period), 4);

    [Fact]
    public void Unset_follows_the_default_ease()
    {
        Assert.Equal(Ease.OutQuad, Tweening.StandardEase);
        // The comparison is with DefaultEase, not OutQuad, so it holds for whichever default is
        // set.
        Assert.Equal(EaseFunctions.Evaluate(Tweening.DefaultEase, 0.3f), EaseFunctions.Evaluate(Ease.Unset, 0.3f));
    }
}
