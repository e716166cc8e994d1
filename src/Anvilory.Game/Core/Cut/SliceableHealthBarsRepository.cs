namespace Anvilory.Game.Core.Cut;

/// <summary>Every living health bar of the cut stage. Main thread.</summary>
public sealed class SliceableHealthBarsRepository
{
    private readonly HashSet<SliceableHealthBar> bars = [];

    public static SliceableHealthBarsRepository Instance { get; } = new();

    public IEnumerable<SliceableHealthBar> Bars => bars;

    public int Count => bars.Count;

    public void Add(SliceableHealthBar bar) => bars.Add(bar);

    public void Remove(SliceableHealthBar bar) => bars.Remove(bar);
}
