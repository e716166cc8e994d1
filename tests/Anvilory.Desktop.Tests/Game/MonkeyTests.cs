using Xunit.Abstractions;

namespace Anvilory.Desktop.Tests.Game;

/// <summary>Random play of the game scene, headless, a few seeds; the long form is bench/monkey.sh.</summary>
public sealed class MonkeyTests
{
    private readonly ITestOutputHelper output;

    public MonkeyTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_seeded_monkey_passes_through_every_state_without_an_error_a_stuck_state_or_a_growing_heap(int seed)
    {
        using var monkey = new Monkey(seed);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        monkey.Play(minFrames: 20_000, maxFrames: 200_000, sampleEvery: 2000);
        output.WriteLine($"{monkey.Frames} frames in {clock.Elapsed.TotalSeconds:0.0} s; longest {monkey.LongestState} {monkey.LongestStateSeconds:0} s");
        output.WriteLine(string.Join(", ", monkey.Visits.Select(v => $"{v.Key} {v.Value}")));
        output.WriteLine(string.Join(", ", monkey.Heap.Select(h => $"{h.Frame}:{h.Bytes / 1024 / 1024.0:0.0}")));
        Assert.True(monkey.Problems.Count == 0, string.Join('\n', monkey.Problems) + "\n--- log:\n" + monkey.LogTail);
        Assert.Empty(monkey.Unvisited);
    }
}
