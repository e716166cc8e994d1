namespace Anvilory.Game.Shell.Helpers;

/// <summary>Weights read from a list of ints.</summary>
public readonly struct IntListWeightProvider(IReadOnlyList<int> weights) : IWeightProvider
{
    public int Count() => weights.Count;

    public float GetWeightAtIdx(int idx) => weights[idx];
}
