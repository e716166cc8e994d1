/*
 * Checks curve evaluation, wrapping outside the key range, key editing and JSON. Expected values
 * are worked out by hand from cubic Hermite interpolation between neighbouring keys. The wrap
 * tests use a line whose value equals its time, so the expected number is the wrapped time itself.
 * The editing test is one running sequence: each index and count in it depends on the edits before
 * it.
 */
using Newtonsoft.Json;

namespace Anvilory.Engine.Tests.Mathematics;

public class AnimationCurveTests
{
    [Fact]
    public void EmptyAndSingleKeyCurves()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(3f));
        // With one key there is no segment to interpolate, so the tangents of 10 have no effect
        // and the value holds on both sides.
        var single = new AnimationCurve(new Keyframe(1f, 4f, 10f, 10f));
        Assert.Equal(4f, single.Evaluate(-100f));
        Assert.Equal(4f, single.Evaluate(100f));
    }

    [Fact]
    public void HermiteHitsKeysAndFollowsTangents()
    {
        var curve = new AnimationCurve(
            new Keyframe(0f, 0f, 0f, 0f),
            new Keyframe(2f, 10f, 0f, 0f),
            new Keyframe(4f, 0f, 4f, 0f));
        Assert.Equal(0f, curve.Evaluate(0f));
        Assert.Equal(10f, curve.Evaluate(2f));
        Assert.Equal(0f, curve.Evaluate(4f));

        // Flat tangents: the midpoint is the average.
        Assert.Equal(5f, curve.Evaluate(1f), 5);

        // t = 0.5 over [2, 4]: 0.5 * 10 + 0.5 * 0 + c * m1 with c = -0.125 and m1 = 4 * 2.
        Assert.Equal(5f - 1f, curve.Evaluate(3f), 5);

        // t = 0.25 over [0, 2], flat ends: d = -2t^3 + 3t^2 = 0.15625.
        Assert.Equal(1.5625f, curve.Evaluate(0.5f), 5);
    }

    [Fact]
    public void LinearAndInfiniteTangents()
    {
        // The slope is (6 - 2) / (3 - 1) = 2, so time 1.5 gives 2 + 0.5 * 2 = 3.
        AnimationCurve linear = AnimationCurve.Linear(1f, 2f, 3f, 6f);
        Assert.Equal(3f, linear.Evaluate(1.5f), 5);
        Assert.Equal(5f, linear.Evaluate(2.5f), 5);
        Assert.Equal(6f, linear.Evaluate(10f));

        // An infinite tangent turns the segment into a step: the left value holds right up to the
        // next key, whose own value applies exactly at its time.
        var step = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f));
        Assert.Equal(1f, step.Evaluate(0.99f));
        Assert.Equal(5f, step.Evaluate(1f));

        Assert.Equal(0.5f, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(0.5f), 5);
        Assert.Equal(0.15625f, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(0.25f), 5);
        Assert.Equal(3f, AnimationCurve.Constant(0f, 1f, 3f).Evaluate(0.3f));
        // Both ends fall on time 2, and two keys can't share a time, so one remains.
        Assert.Equal(1, AnimationCurve.Linear(2f, 1f, 2f, 5f).Length);
    }

    /// <summary>
    /// The range is [0, 2]. Loop takes the remainder, 4.25 - 4 = 0.25; PingPong runs backwards on
    /// the second pass, 4 - 2.5 = 1.5. An infinite time has no remainder, and the expected result
    /// is 0 rather than NaN.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Clamp, 2.5f, 2f)]
    [InlineData(WrapMode.ClampForever, 2.5f, 2f)]
    [InlineData(WrapMode.Default, 2.5f, 2f)]
    [InlineData(WrapMode.Loop, 2.5f, 0.5f)]
    [InlineData(WrapMode.Loop, 4.25f, 0.25f)]
    [InlineData(WrapMode.PingPong, 2.5f, 1.5f)]
    [InlineData(WrapMode.PingPong, 3.5f, 0.5f)]
    [InlineData(WrapMode.PingPong, 2.25f, 1.75f)]
    [InlineData(WrapMode.Loop, float.PositiveInfinity, 0f)]
    public void PostWrapModes(WrapMode mode, float time, float expected)
    {
        AnimationCurve curve = AnimationCurve.Linear(0f, 0f, 2f, 2f);
        curve.PostWrapMode = mode;
        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    /// <summary>
    /// Before the start, Loop enters from the end, -0.5 + 2 = 1.5, and PingPong mirrors at zero to
    /// 0.5.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Clamp, -0.5f, 0f)]
    [InlineData(WrapMode.Loop, -0.5f, 1.5f)]
    [InlineData(WrapMode.PingPong, -0.5f, 0.5f)]
    public void PreWrapModes(WrapMode mode, float time, float expected)
    {
        AnimationCurve curve = AnimationCurve.Linear(0f, 0f, 2f, 2f);
        curve.PreWrapMode = mode;
        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    [Fact]
    public void EditingKeysKeepsTimeOrder()
    {
        // The keys are passed out of order, so the constructor has to sort them for index 0 to be
        // time 0.
        var curve = new AnimationCurve(new Keyframe(2f, 20f), new Keyframe(0f, 0f));
        Assert.Equal(0f, curve[0].Time);
        Assert.Equal(1, curve.AddKey(1f, 10f));
        // A time that is already taken returns -1 and leaves the existing key's value alone.
        Assert.Equal(-1, curve.AddKey(1f, 99f));
        Assert.Equal(10f, curve.Evaluate(1f));

        // The key at time 0 moves behind those at 1 and 2, so its new index is 2; callers must use
        // the returned index afterwards.
        Assert.Equal(2, curve.MoveKey(0, new Keyframe(3f, 30f)));
        Assert.Equal([1f, 2f, 3f], curve.Keys.Select(k => k.Time));

        // Moving onto an occupied time keeps the old time.
        Assert.Equal(0, curve.MoveKey(0, new Keyframe(2f, 15f)));
        Assert.Equal(15f, curve[0].Value);
        Assert.Equal(1f, curve[0].Time);

        curve.RemoveKey(0);
        Assert.Equal(2, curve.Length);
        Assert.Throws<ArgumentOutOfRangeException>(() => curve.RemoveKey(5));

        // Keys hands out a copy, so editing the array doesn't reach the curve.
        Keyframe[] copy = curve.Keys;
        copy[0].Value = -1f;
        Assert.NotEqual(-1f, curve[0].Value);
    }

    [Fact]
    public void JsonUsesCamelCaseNames()
    {
        // The keys are out of time order and the wrap modes come once as a name and once as a
        // number; reading must sort the keys and accept both forms.
        const string json = """
            {"keys":[{"time":1,"value":2,"inTangent":0,"outTangent":0.5},{"time":0,"value":1,"inTangent":0,"outTangent":0}],
             "preWrapMode":"Loop","postWrapMode":4}
            """;
        AnimationCurve curve = JsonConvert.DeserializeObject<AnimationCurve>(json)!;
        Assert.Equal(2, curve.Length);
        Assert.Equal(0f, curve[0].Time);
        Assert.Equal(0.5f, curve[1].OutTangent);
        Assert.Equal(WrapMode.Loop, curve.PreWrapMode);
        Assert.Equal(WrapMode.PingPong, curve.PostWrapMode);

        string written = JsonConvert.SerializeObject(curve);
        Assert.Contains("\"inTangent\":", written);
        AnimationCurve back = JsonConvert.DeserializeObject<AnimationCurve>(written)!;
        Assert.Equal(curve.Keys, back.Keys);
        Assert.Equal(curve.PostWrapMode, back.PostWrapMode);
    }
}
