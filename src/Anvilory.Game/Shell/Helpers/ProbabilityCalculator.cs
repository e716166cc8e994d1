namespace Anvilory.Game.Shell.Helpers;

/// <summary>Weighted random choice with the engine's shared generator; main thread.</summary>
public static class ProbabilityCalculator
{
    public static int GetChoiceIndexWithWeights(float[] weights)
    {
        ArgumentNullException.ThrowIfNull(weights);
        return GetChoiceIndexWithWeights(new FloatArrayWeightProvider(weights));
    }

    public static int GetChoiceIndexWithWeights(IReadOnlyList<int> weights)
    {
        ArgumentNullException.ThrowIfNull(weights);
        return GetChoiceIndexWithWeights(new IntListWeightProvider(weights));
    }

    public static int GetChoiceIndexWithWeights<T>(IReadOnlyList<T> weights)
        where T : IWeight
    {
        ArgumentNullException.ThrowIfNull(weights);
        return GetChoiceIndexWithWeights(new WeightListWeightProvider<T>(weights));
    }

    /// <summary>
    /// An index drawn with probability proportional to its weight; a weight of 0 is never chosen. A single weight gives 0
    /// without a draw.
    /// </summary>
    /// <exception cref="ArgumentNullException">No weights.</exception>
    /// <exception cref="ArgumentOutOfRangeException">The list is empty, or its weights do not add up to more than 0.</exception>
    public static int GetChoiceIndexWithWeights(IWeightProvider weights)
    {
        ArgumentNullException.ThrowIfNull(weights);
        int count = weights.Count();
        if (count == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(weights), "Length is zero");
        }

        if (count == 1)
        {
            return 0;
        }

        float total = 0f;
        for (int i = 0; i < count; i++)
        {
            total += weights.GetWeightAtIdx(i);
        }

        if (!(total > 0f) || float.IsInfinity(total))
        {
            throw new ArgumentOutOfRangeException(nameof(weights), total, "The weights must add up to a positive total");
        }

        // The draw lies in (0, total], so it always falls in the range of an index with a positive weight.
        float draw;
        do
        {
            draw = EngineRandom.Range(0f, total);
        }
        while (draw <= 0f);

        float lower = 0f;
        int lastPositive = 0;
        for (int i = 0; i < count; i++)
        {
            float weight = weights.GetWeightAtIdx(i);
            float upper = lower + weight;
            if (lower < draw && draw <= upper)
            {
                return i;
            }

            if (weight > 0f)
            {
                lastPositive = i;
            }

            lower = upper;
        }

        return lastPositive;
    }
}
