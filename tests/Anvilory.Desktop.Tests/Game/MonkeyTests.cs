/*
 * Each seed gets its own Monkey, which plays a fixed number of frames while sampling the heap and
 * collecting problems, visits and state times. The test writes those figures out before its first
 * assertion, so a failing run still reports them. Problems are checked first, then heap growth,
 * and in the long form the unvisited states.
 */
using System.Globalization;
using Xunit.Abstractions;

namespace Anvilory.Desktop.Tests.Game;

/// <summary>
/// Random play of the game scene, headless, a few seeds. The short form runs in the suite; bench/monkey.sh runs the
/// long form through <see cref="LongFormVariable"/>: that many frames a seed, then every played state must have been seen.
/// </summary>
public sealed class MonkeyTests
{
    public const string LongFormVariable = "ANVILORY_MONKEY_FRAMES";

    private const int ShortFormFrames = 12_000;
    private const int SampleEvery = 2_000;
    private const long MaxHeapGrowth = 16L * 1024 * 1024;

    private readonly ITestOutputHelper output;

    public MonkeyTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_seeded_monkey_plays_without_an_exception_a_stuck_state_or_a_growing_heap(int seed)
    {
        // An unset or non-numeric variable gives null and so the short form; any integer that
        // parses, even 0, selects the long form.
        int? longForm = int.TryParse(Environment.GetEnvironmentVariable(LongFormVariable), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : null;
        int frames = longForm ?? ShortFormFrames;
        using var monkey = new Monkey(seed);
        var clock = System.Diagnostics.Stopwatch.StartNew();

        // Equal minimum and maximum pin the run's length whatever states are reached. The short
        // form samples every 2,000 of its 12,000 frames, the long form every 40,000.
        monkey.Play(minFrames: frames, maxFrames: frames, untilAllVisited: false, sampleEvery: longForm is null ? SampleEvery : 20 * SampleEvery);

        output.WriteLine($"seed {seed}: {monkey.Frames} frames in {clock.Elapsed.TotalSeconds:0.0} s; longest stay {monkey.LongestStateSeconds:0} s in {monkey.LongestState}");
        output.WriteLine("states entered: " + string.Join(", ", monkey.Visits.Select(v => $"{v.Key} {v.Value}")));
        output.WriteLine($"not entered: {string.Join(", ", monkey.Unvisited)}");
        output.WriteLine($"heap MiB: {string.Join(" ", monkey.Heap.Select(h => (h.Bytes / 1048576.0).ToString("0.0", CultureInfo.InvariantCulture)))}; growth {monkey.HeapGrowth / 1048576.0:0.0} MiB");
        Assert.True(monkey.Problems.Count == 0, string.Join('\n', monkey.Problems) + "\n--- log:\n" + monkey.LogTail);
        Assert.True(monkey.HeapGrowth < MaxHeapGrowth, $"the heap grew by {monkey.HeapGrowth / 1048576.0:0.0} MiB");
        if (longForm != null)
        {
            Assert.Empty(monkey.Unvisited);
        }
    }
}
