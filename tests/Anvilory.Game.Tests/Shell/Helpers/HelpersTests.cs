/*
 * Checks the small helpers of the shell: weighted random choice, Roman numerals, clamping to a
 * rectangle, Unix time and access to the A/B records. The random tests start a host with a fixed
 * seed so that their draws repeat from run to run, while the others compare fixed inputs with
 * exact results.
 */
using Anvilory.Framework.Foundation.Contracts.AbTests;
using Anvilory.Game.Shell.AbTests;
using Anvilory.Game.Shell.Helpers;

namespace Anvilory.Game.Tests.Shell.Helpers;

public sealed class HelpersTests
{
    /// <summary>
    /// Only one weight in each row is above zero, so all 2000 draws must give its index, whether
    /// the zeros stand before it, after it or on both sides.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 1f }, 1)]
    [InlineData(new[] { 1f, 0f }, 0)]
    [InlineData(new[] { 0f, 0f, 2f, 0f }, 2)]
    public void AZeroWeightIsNeverChosenAndEveryDrawLandsOnAnIndex(float[] weights, int only)
    {
        using var host = HeadlessHost.Start(new HeadlessOptions { Seed = 7 });

        for (int i = 0; i < 2000; i++)
        {
            Assert.Equal(only, ProbabilityCalculator.GetChoiceIndexWithWeights(weights));
        }
    }

    [Fact]
    public void DrawsFollowTheWeightsOverEveryForm()
    {
        using var host = HeadlessHost.Start(new HeadlessOptions { Seed = 11 });
        var counts = new int[3];
        var items = new List<WeightedValue<string>> { new() { weight = 1 }, new() { weight = 3 }, new() { weight = 0 } };

        for (int i = 0; i < 4000; i++)
        {
            counts[ProbabilityCalculator.GetChoiceIndexWithWeights(items)]++;
        }

        Assert.Equal(0, counts[2]);
        // Weights 1 and 3 should give about 1000 and 3000 of the 4000 draws, a ratio near 3; the
        // range leaves room for chance.
        Assert.InRange(counts[1] / (double)counts[0], 2.5, 3.5);
        Assert.Equal(1, ProbabilityCalculator.GetChoiceIndexWithWeights(new List<int> { 0, 5 }));
    }

    [Fact]
    public void WeightsThatCannotBeDrawnAreRefused()
    {
        // A single entry is chosen even when its weight is zero, while two zero weights are
        // refused below.
        Assert.Equal(0, ProbabilityCalculator.GetChoiceIndexWithWeights([0f]));
        Assert.Equal("Length is zero" + " (Parameter 'weights')", Assert.Throws<ArgumentOutOfRangeException>(() => ProbabilityCalculator.GetChoiceIndexWithWeights(Array.Empty<float>())).Message);
        Assert.Equal("weights", Assert.Throws<ArgumentOutOfRangeException>(() => ProbabilityCalculator.GetChoiceIndexWithWeights([0f, 0f])).ParamName);
        // The cast picks the float array overload; a bare null could not tell the overloads apart.
        Assert.Equal("weights", Assert.Throws<ArgumentNullException>(() => ProbabilityCalculator.GetChoiceIndexWithWeights((float[])null!)).ParamName);
    }

    /// <summary>
    /// Zero gives an empty string and 3999 is the largest number accepted; the next test refuses
    /// 4000 and -1.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(4, "IV")]
    [InlineData(9, "IX")]
    [InlineData(14, "XIV")]
    [InlineData(1994, "MCMXCIV")]
    [InlineData(3999, "MMMCMXCIX")]
    public void RomanNumerals(int number, string roman) => Assert.Equal(roman, RomanNumbers.ToRoman(number));

    [Theory]
    [InlineData(-1)]
    [InlineData(4000)]
    public void RomanNumeralsOutsideTheRangeAreRefused(int number) =>
        Assert.Equal("number", Assert.Throws<ArgumentOutOfRangeException>(() => RomanNumbers.ToRoman(number)).ParamName);

    /// <summary>
    /// X and Y are pulled to the nearest edge, so (-3, 4) becomes (0, 1), and a point already
    /// inside comes back unchanged.
    /// </summary>
    [Fact]
    public void ClampInsideKeepsZ()
    {
        var rect = Rect.MinMaxRect(0f, 0f, 2f, 1f);

        Assert.Equal(new Vector3(0f, 1f, 5f), rect.ClampInside(new Vector3(-3f, 4f, 5f)));
        Assert.Equal(new Vector3(1f, 0.5f, -1f), rect.ClampInside(new Vector3(1f, 0.5f, -1f)));
    }

    /// <summary>
    /// The fraction is cut towards zero, so 900 ms before the epoch gives 0 and not -1.
    /// </summary>
    [Theory]
    [InlineData(900, 0L)]
    [InlineData(-900, 0L)]
    [InlineData(86_400_000, 86_400L)]
    public void UnixSecondsCutTheFraction(int milliseconds, long seconds) =>
        Assert.Equal(seconds, DateTimeExtension.EpochTime.AddMilliseconds(milliseconds).ToUnixTimestamp());

    [Fact]
    public void TheRecordsAreReadOnlyFromAReadyService()
    {
        var record = new AbTestData();
        var ads = new AdAbTestData();
        var service = new FakeAbTestService { TestsData = { [typeof(AbTestData)] = record, [typeof(AdAbTestData)] = ads } };

        // The getters are extension methods, so they can be called on a null service and must
        // answer null.
        Assert.Null(((IAbTestService?)null).GetAbTestData());
        // The fake throws when asked for data before it is ready; a null here means the getter
        // does not let that exception through.
        Assert.Null(service.GetAbTestData());
        Assert.Null(service.GetAdAbTestData());
        service.IsReady = true;
        Assert.Same(record, service.GetAbTestData());
        Assert.Same(ads, service.GetAdAbTestData());
    }
}
