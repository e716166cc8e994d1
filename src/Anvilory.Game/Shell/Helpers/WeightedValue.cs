namespace Anvilory.Game.Shell.Helpers;

/// <summary>A value with an integer draw weight.</summary>
public sealed class WeightedValue<T> : IWeight
{
    public T? value;
    public int weight;

    public float GetWeight() => weight;
}
