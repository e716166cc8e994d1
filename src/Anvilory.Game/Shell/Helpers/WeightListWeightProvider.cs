namespace Anvilory.Game.Shell.Helpers;

/// <summary>Weights read from a list of weighted items.</summary>
public readonly struct WeightListWeightProvider<T>(IReadOnlyList<T> items) : IWeightProvider
    where T : IWeight
{
    public int Count() => items.Count;

    public float GetWeightAtIdx(int idx) => items[idx].GetWeight();
}
