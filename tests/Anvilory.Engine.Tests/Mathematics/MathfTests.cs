/*
 * Checks the scalar math helpers: clamping, interpolation, angles, damping, rounding, powers of
 * two, noise and colour space curves. Most cases are input and output pairs chosen at edges such
 * as empty ranges, ties, wraparound and zero time steps. The damping tests instead run a loop that
 * feeds value and velocity back into each call, as a caller would once per frame, and check every
 * step as well as the end.
 */
namespace Anvilory.Engine.Tests.Mathematics;

public class MathfTests
{
    /// <summary>
    /// In the last case min is above max; the result is the max argument, where Math.Clamp would
    /// throw.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 1f, 1f)]
    [InlineData(-5f, 0f, 1f, 0f)]
    [InlineData(0.5f, 0f, 1f, 0.5f)]
    [InlineData(3f, 2f, 1f, 1f)]
    public void ClampToleratesReversedBounds(float value, float min, float max, float expected)
    {
        Assert.Equal(expected, Mathf.Clamp(value, min, max));
    }

    [Fact]
    public void LerpFamily()
    {
        Assert.Equal(15f, Mathf.Lerp(10f, 20f, 0.5f));
        Assert.Equal(20f, Mathf.Lerp(10f, 20f, 2f));
        Assert.Equal(30f, Mathf.LerpUnclamped(10f, 20f, 2f));
        Assert.Equal(0.25f, Mathf.InverseLerp(10f, 20f, 12.5f));
        Assert.Equal(1f, Mathf.InverseLerp(10f, 20f, 50f));
        // An empty range would divide 0 by 0, so the result is defined as 0 instead of NaN.
        Assert.Equal(0f, Mathf.InverseLerp(5f, 5f, 5f));
        Assert.Equal(0f, Mathf.SmoothStep(0f, 10f, -1f));
        Assert.Equal(5f, Mathf.SmoothStep(0f, 10f, 0.5f), 5);
        // 3 * 0.25^2 - 2 * 0.25^3 = 0.15625, scaled by 10.
        Assert.Equal(1.5625f, Mathf.SmoothStep(0f, 10f, 0.25f), 4);
    }

    /// <summary>
    /// From 350 to 10 the raw difference of -340 becomes 20 after adding a full turn. An exact half
    /// turn comes out as +180, also for 540.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 90f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, 540f, 180f)]
    [InlineData(-720f, 45f, 45f)]
    public void DeltaAngleIsTheShortestSignedTurn(float current, float target, float expected)
    {
        Assert.Equal(expected, Mathf.DeltaAngle(current, target), 3);
    }

    [Fact]
    public void AngleStepsGoTheShortWay()
    {
        // The result isn't wrapped back into a turn: 350 + 20 * 0.5 is 360, not 0.
        Assert.Equal(360f, Mathf.LerpAngle(350f, 10f, 0.5f), 3);
        Assert.Equal(355f, Mathf.MoveTowardsAngle(350f, 10f, 5f), 3);
        // Only 20 degrees are left, less than the step, so the target itself is returned, not the
        // equivalent 370.
        Assert.Equal(10f, Mathf.MoveTowardsAngle(350f, 10f, 30f), 3);
        Assert.Equal(3f, Mathf.MoveTowards(0f, 10f, 3f));
        Assert.Equal(10f, Mathf.MoveTowards(9f, 10f, 3f));
        Assert.Equal(-3f, Mathf.MoveTowards(0f, -10f, 3f));
    }

    /// <summary>
    /// Repeat stays non-negative: -1 with length 5 gives 4. PingPong has a period of twice the
    /// length, so 7 is 2 past the turn and gives 5 - 2 = 3.
    /// </summary>
    [Theory]
    [InlineData(7f, 5f, 2f, 3f)]
    [InlineData(-1f, 5f, 4f, 1f)]
    [InlineData(5f, 5f, 0f, 5f)]
    [InlineData(12f, 5f, 2f, 2f)]
    public void RepeatAndPingPong(float t, float length, float repeat, float pingPong)
    {
        Assert.Equal(repeat, Mathf.Repeat(t, length), 4);
        Assert.Equal(pingPong, Mathf.PingPong(t, length), 4);
    }

    [Fact]
    public void SmoothDampConvergesWithoutOvershoot()
    {
        float velocity = 0f;
        float value = 0f;
        float previous = value;
        // 300 steps of 1/60 s are 5 s, many times the smooth time of 0.3 s, so the value has room
        // to settle.
        for (int i = 0; i < 300; i++)
        {
            value = Mathf.SmoothDamp(value, 10f, ref velocity, 0.3f, Mathf.Infinity, 1f / 60f);
            // Using the previous value as the lower bound also rules out any step backwards.
            Assert.InRange(value, previous, 10f);
            previous = value;
        }

        Assert.Equal(10f, value, 3);

        // A huge step would overshoot a naive spring; it lands on the target instead.
        velocity = 50f;
        Assert.Equal(10f, Mathf.SmoothDamp(9.9f, 10f, ref velocity, 0.1f, Mathf.Infinity, 1f));
        // The velocity is cleared on landing, so the next call isn't pushed past the target.
        Assert.Equal(0f, velocity);
    }

    [Fact]
    public void SmoothDampRespectsMaxSpeedAndZeroDeltaTime()
    {
        float velocity = 0f;
        float value = 0f;
        for (int i = 0; i < 10; i++)
        {
            float next = Mathf.SmoothDamp(value, 1000f, ref velocity, 0.1f, 5f, 0.1f);
            // At a speed limit of 5 a step of 0.1 s may move 0.5 at most; the extra 1e-4 absorbs
            // rounding.
            Assert.True(next - value <= 5f * 0.1f + 1e-4f, $"Stepped {next - value}.");
            value = next;
        }

        velocity = 2f;
        // With no time passed, value and velocity must both stay as they were; deriving a velocity
        // by dividing by the zero step would give NaN.
        Assert.Equal(3f, Mathf.SmoothDamp(3f, 3f, ref velocity, 0.2f, Mathf.Infinity, 0f));
        Assert.Equal(2f, velocity);
    }

    [Fact]
    public void VectorSmoothDampConvergesWithoutOvershoot()
    {
        var target = new Vector3(3f, -4f, 12f);
        Vector3 velocity = Vector3.Zero;
        Vector3 value = Vector3.Zero;
        float previousDistance = target.Length();
        for (int i = 0; i < 300; i++)
        {
            value = Mathf.SmoothDamp(value, target, ref velocity, 0.25f, Mathf.Infinity, 1f / 60f);
            float distance = Vector3.Distance(value, target);
            Assert.True(distance <= previousDistance + 1e-5f);
            // The motion starts at the origin, so the remaining way points along the target until
            // it is reached; a negative dot product means it was passed.
            Assert.True(Vector3.Dot(target - value, target) >= -1e-4f, "Went past the target.");
            previousDistance = distance;
        }

        Approx.Equal(target, value, 1e-3f);
    }

    /// <summary>
    /// The allowed gap grows with the size of the numbers: 0.06 is fine at a million, 0.00001 is
    /// too much at 1. Around zero only a tiny absolute gap passes.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0000001f, true)]
    [InlineData(1000000f, 1000000.06f, true)]
    [InlineData(1f, 1.00001f, false)]
    [InlineData(0f, 1e-44f, true)]
    [InlineData(0f, 1e-6f, false)]
    public void Approximately(float a, float b, bool expected)
    {
        Assert.Equal(expected, Mathf.Approximately(a, b));
    }

    /// <summary>
    /// Ties go to the even neighbour, so 2.5 gives 2 but 3.5 gives 4. For negatives Ceil moves
    /// towards zero and Floor away from it.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2f, 2, 3, 2)]
    [InlineData(3.5f, 4f, 4, 4, 3)]
    [InlineData(-2.5f, -2f, -2, -2, -3)]
    [InlineData(-0.2f, 0f, 0, 0, -1)]
    public void RoundingHalvesToEven(float f, float round, int roundToInt, int ceil, int floor)
    {
        Assert.Equal(round, Mathf.Round(f));
        Assert.Equal(roundToInt, Mathf.RoundToInt(f));
        Assert.Equal(ceil, Mathf.CeilToInt(f));
        Assert.Equal(floor, Mathf.FloorToInt(f));
    }

    [Fact]
    public void SignOfZeroIsOne()
    {
        // Unlike MathF.Sign, which returns 0 for zero.
        Assert.Equal(1f, Mathf.Sign(0f));
        Assert.Equal(-1f, Mathf.Sign(-0.001f));
        // Without arguments the result is 0, not an exception.
        Assert.Equal(0f, Mathf.Min());
        Assert.Equal(7f, Mathf.Max(3f, 7f, -1f));
    }

    /// <summary>
    /// 5 is nearer to 4 than to 8, while 3 and 6 lie exactly midway and go up. Zero and negative
    /// inputs give 0 and don't count as powers.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0, 0)]
    [InlineData(1, true, 1, 1)]
    [InlineData(3, false, 4, 4)]
    [InlineData(5, false, 8, 4)]
    [InlineData(6, false, 8, 8)]
    [InlineData(64, true, 64, 64)]
    [InlineData(65, false, 128, 64)]
    [InlineData(-4, false, 0, 0)]
    public void PowersOfTwo(int value, bool isPower, int next, int closest)
    {
        Assert.Equal(isPower, Mathf.IsPowerOfTwo(value));
        Assert.Equal(next, Mathf.NextPowerOfTwo(value));
        Assert.Equal(closest, Mathf.ClosestPowerOfTwo(value));
    }

    [Fact]
    public void NextPowerOfTwoRefusesOverflow()
    {
        Assert.Equal(1 << 30, Mathf.NextPowerOfTwo(1 << 30));
        // The next power would be 2^31, which an int can't hold.
        Assert.Throws<ArgumentOutOfRangeException>(() => Mathf.NextPowerOfTwo((1 << 30) + 1));
    }

    [Fact]
    public void PerlinNoiseIsInRangeSmoothAndRepeatable()
    {
        // The extremes start at the opposite ends of the allowed range, so the samples can only
        // pull them apart.
        float min = 1f;
        float max = 0f;
        for (int i = 0; i < 2000; i++)
        {
            // Starting at -50 covers negative coordinates, and the uneven steps land at varying
            // places between whole numbers.
            float x = i * 0.137f - 50f;
            float y = i * 0.071f + 3f;
            float n = Mathf.PerlinNoise(x, y);
            Assert.InRange(n, 0f, 1f);
            Assert.Equal(n, Mathf.PerlinNoise(x, y));
            // A shift of 0.001 may change the result by less than 0.01, which a break at a cell
            // border would exceed.
            Assert.True(MathF.Abs(Mathf.PerlinNoise(x + 0.001f, y) - n) < 0.01f, "Noise jumped.");
            min = MathF.Min(min, n);
            max = MathF.Max(max, n);
        }

        // A constant would pass the checks inside the loop, so the spread is tested too.
        Assert.True(max - min > 0.4f, $"Noise barely varies: {min}..{max}.");
    }

    /// <summary>
    /// 0.02 lies on the straight part of the sRGB curve, 0.02 / 12.92 = 0.001548, and 0.5 on the
    /// power part, so both branches are covered in each direction.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.21404114f)]
    [InlineData(0.02f, 0.0015479876f)]
    public void GammaAndLinearAreInverse(float gamma, float linear)
    {
        Assert.Equal(linear, Mathf.GammaToLinearSpace(gamma), 5);
        Assert.Equal(gamma, Mathf.LinearToGammaSpace(linear), 5);
    }
}
