namespace Anvilory.Game.Shell.Helpers;

/// <summary>Weights read from an array of floats.</summary>
public readonly struct FloatArrayWeightProvider(float[] weights) : IWeightProvider
{
    public int Count() => weights.Length;

    public float GetWeightAtIdx(int idx) => weights[idx];
}
