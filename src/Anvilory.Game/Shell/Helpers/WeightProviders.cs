namespace Anvilory.Game.Shell.Helpers;

/// <summary>Weights read from an array of floats.</summary>
public readonly struct FloatArrayWeightProvider(float[] weights) : IWeightProvider
{
    public int Count() => weights.Length;

    public float GetWeightAtIdx(int idx) => weights[idx];
}

/// <summary>Weights read from a list of ints.</summary>
public readonly struct IntListWeightProvider(IReadOnlyList<int> weights) : IWeightProvider
{
    public int Count() => weights.Count;

    public float GetWeightAtIdx(int idx) => weights[idx];
}

/// <summary>Weights read from a list of weighted items.</summary>
public readonly struct WeightListWeightProvider<T>(IReadOnlyList<T> items) : IWeightProvider
    where T : IWeight
{
    public int Count() => items.Count;

    public float GetWeightAtIdx(int idx) => items[idx].GetWeight();
}
