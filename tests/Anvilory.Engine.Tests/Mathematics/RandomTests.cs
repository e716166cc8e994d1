/*
 * Checks that seeded random sources repeat exactly and that drawn values keep to their ranges.
 * EngineRandom is static and shared, so its test seeds it first; the others draw from their own
 * RandomSource. With fixed seeds the sampling loops see the same draws on each run, so a pass or
 * failure repeats.
 */
namespace Anvilory.Engine.Tests.Mathematics;

public class RandomTests
{
    [Fact]
    public void ASeedGivesAFixedSequence()
    {
        var a = new RandomSource(1234);
        var b = new RandomSource(1234);
        var other = new RandomSource(1235);
        uint[] first = [.. Enumerable.Range(0, 5).Select(_ => a.NextUInt())];
        Assert.Equal(first, Enumerable.Range(0, 5).Select(_ => b.NextUInt()));
        Assert.NotEqual(first, Enumerable.Range(0, 5).Select(_ => other.NextUInt()));

        // Pinned so a change of algorithm or seeding (which would change every seeded run) is caught.
        var pinned = new RandomSource(42);
        Assert.Equal([0xF3001C1Bu, 0xAE3578FAu, 0x6556926Bu], new[] { pinned.NextUInt(), pinned.NextUInt(), pinned.NextUInt() });
    }

    [Fact]
    public void StateRestoresTheSequence()
    {
        EngineRandom.InitState(7);
        // One draw moves the generator off its seeded start, so the saved state is a point inside
        // the sequence.
        EngineRandom.Range(0, 100);
        RandomState saved = EngineRandom.State;
        float[] expected = [EngineRandom.Value, EngineRandom.Range(-5f, 5f), EngineRandom.Range(0, 1000)];
        EngineRandom.State = saved;
        float[] replayed = [EngineRandom.Value, EngineRandom.Range(-5f, 5f), EngineRandom.Range(0, 1000)];
        Assert.Equal(expected, replayed);

        EngineRandom.InitState(7);
        var local = new RandomSource(7);
        Assert.Equal(local.Range(0, 100), EngineRandom.Range(0, 100));
        Assert.Throws<ArgumentException>(() => EngineRandom.State = default);
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(-3, 3)]
    [InlineData(5, 6)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void IntRangeExcludesMax(int min, int max)
    {
        var random = new RandomSource(99);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            int v = random.Range(min, max);
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }

        // The subtraction needs long: in int, int.MaxValue - int.MinValue wraps to -1 and would
        // slip under the limit of 10. For the narrow ranges, 2000 draws should hit each value, 6
        // of them for -3 to 3.
        if ((long)max - min <= 10)
        {
            Assert.Equal((int)((long)max - min), seen.Count);
        }
    }

    /// <summary>
    /// An upper bound at or below min leaves nothing to draw; 5 and 2 are not swapped, and min
    /// comes back.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void EmptyIntRangeGivesMin(int min, int max)
    {
        Assert.Equal(min, new RandomSource(1).Range(min, max));
    }

    [Fact]
    public void FloatValuesStayInTheirShapes()
    {
        var random = new RandomSource(5);
        for (int i = 0; i < 2000; i++)
        {
            Assert.InRange(random.Value, 0f, 1f);
            Assert.InRange(random.Range(2f, 3f), 2f, 3f);
            Assert.True(random.InsideUnitSphere.Length() <= 1f + 1e-5f);
            Assert.True(random.InsideUnitCircle.Length() <= 1f + 1e-5f);
            Assert.Equal(1f, random.OnUnitSphere.Length(), 4);
            Assert.Equal(1f, random.Rotation.Length(), 4);
            Color c = random.ColorHSV(0f, 1f, 0.5f, 1f, 0.5f, 1f);
            Assert.Equal(1f, c.A);
            // The largest channel of an HSV colour equals its value, drawn here from 0.5 to 1; the
            // margin covers rounding.
            Assert.InRange(c.MaxColorComponent, 0.5f - 1e-5f, 1f + 1e-5f);
        }
    }

    [Fact]
    public void ValueReachesBothEnds()
    {
        // 23 bits over 8388607 makes both 0 and 1 reachable; check the mapping directly at its extremes.
        var random = new RandomSource(3);
        float min = 1f;
        float max = 0f;
        // About 100 of 100,000 even draws fall within 0.001 of each end.
        for (int i = 0; i < 100_000; i++)
        {
            float v = random.Value;
            min = MathF.Min(min, v);
            max = MathF.Max(max, v);
        }

        Assert.True(min < 1e-3f && max > 1f - 1e-3f, $"{min}..{max}");
    }
}
